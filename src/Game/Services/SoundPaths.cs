/*
 * Builds its paths from one folder prefix, so a move of the sounds changes Folder alone. The
 * single names are constants joined at compile time, while Combos is a list made once at run time.
 * It joins ComboFamily with the numbers 1 to 6, so Combos[0] ends in sound_combo1 and Combos[5] in
 * sound_combo6. Combo0 stays outside the list, which is why an index is one less than the number
 * in its path.
 */
namespace TessellaQuest.Game.Services;

/// <summary>
/// The resource path of every sound and tune, named once: those who play a sound and the play records that pace it
/// both use these, so a misspelt sound fails the build.
/// </summary>
static class SoundPaths
{
    /// <summary>
    /// Ends with the slash because names are appended directly: with "music_menu" it gives
    /// Sound/music_menu. The paths carry no file extension.
    /// </summary>
    const string Folder = "Sound/";
    /// <summary>
    /// Combo0 and Combos append only a digit to this.
    /// </summary>
    const string ComboFamily = Folder + "sound_combo";

    public const string MusicMenu = Folder + "music_menu";
    public const string MusicGaming = Folder + "music_gaming";
    public const string MusicFail = Folder + "music_fail";
    public const string MusicSucc = Folder + "music_succ";

    public const string ButtonClicked = Folder + "sound_button_clicked";
    public const string Switch = Folder + "sound_switch";
    public const string NoSwap = Folder + "sound_no_swap";
    /// <summary>
    /// In SoundEffects, Combo0 and the first entry of Combos give way to this sound, but the later
    /// entries do not.
    /// </summary>
    public const string Create = Folder + "sound_create";
    public const string Road = Folder + "sound_road";
    public const string Collect = Folder + "sound_collect";
    public const string DialogOut = Folder + "sound_dialog_out";
    public const string BuyMagic = Folder + "sound_buy_magic";

    public const string WordAmazing = Folder + "word_amazing";
    public const string WordExciting = Folder + "word_exciting";
    public const string WordIncredible = Folder + "word_incredible";
    /// <summary>
    /// The value has no underscore between its last two words, unlike sound_clear_move_stone. The
    /// value, not the constant's name, is what finds the resource.
    /// </summary>
    public const string WordMissionCompleted = Folder + "word_missioncompleted";
    public const string WordShuffling = Folder + "word_shuffling";

    /// <summary>
    /// SoundEffects lets the bomb, line, stone and combo sounds give way to this one, which itself
    /// gives way to none.
    /// </summary>
    public const string ToolBombLine = Folder + "sound_tool_bomb_line";
    public const string ToolBomb1 = Folder + "sound_tool_bomb1";
    public const string ToolLine = Folder + "sound_tool_line";
    public const string ToolSameSame = Folder + "sound_tool_samesame";
    public const string ToolSameBlast2 = Folder + "sound_tool_same_blast_2";
    public const string RainbowFly = Folder + "sound_rainbow_fly";

    public const string MagicSame = Folder + "sound_magic_same";
    public const string MagicHammer = Folder + "sound_magic_hammer";
    public const string MagicBombFly = Folder + "sound_magic_bomb_fly";

    public const string ClearStone = Folder + "sound_clear_stone";
    public const string ClearMoveStone = Folder + "sound_clear_move_stone";
    public const string ClearChocolate = Folder + "sound_clear_chocolate";
    public const string ClearChocolate2 = Folder + "sound_clear_chocolate2";
    public const string ClearEgg = Folder + "sound_clear_egg";
    public const string ClearBear = Folder + "sound_clear_bear";
    public const string ClearCollectable = Folder + "sound_clear_collectable";
    public const string ClearLock = Folder + "sound_clear_lock";
    public const string ClearOil = Folder + "sound_clear_oil";
    public const string ClearOil2 = Folder + "sound_clear_oil2";
    public const string ItemFirefly = Folder + "sound_item_firefly";
    public const string ItemBirdfly = Folder + "sound_item_birdfly";

    /// <summary>The sound of a plain piece beginning to break.</summary>
    public const string Combo0 = ComboFamily + "0";

    /// <summary>The sounds of the first to the sixth match of a cascade.</summary>
    public static IReadOnlyList<string> Combos { get; } =
        [.. Enumerable.Range(1, 6).Select(combo => ComboFamily + combo)];
}
