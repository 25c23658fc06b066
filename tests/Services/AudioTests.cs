/*
 * Checks which sounds and tunes reach the output, and when, by letting game time pass between
 * requests. RecordingAudio stands in for the device and keeps the names played, in order and
 * without their folder, along with the music's volume and pause state. Tunes are loaded and
 * cross-faded over time, so a request shows its result only after game.Run.
 */
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

namespace TessellaQuest.Tests.Services;

public sealed class AudioTests
{
    readonly RecordingAudio output = new();
    readonly HeadlessGame game;

    public AudioTests() => game = Bare.Game(output);

    AudioManager Audio => game.Services.Audio;

    /// <summary>
    /// An effect is held back when it follows itself too soon, by a gap that depends on the sound.
    /// It is also held back for a while after a greater one: a stone is silent after the line bomb,
    /// but not the other way round. A sound that does not exist is not recorded.
    /// </summary>
    [Theory]
    [InlineData("sound_switch", 0.08f, "sound_switch", false)]
    [InlineData("sound_switch", 0.1f, "sound_switch", true)]
    [InlineData("sound_magic_same", 0.9f, "sound_magic_same", false)]
    [InlineData("sound_tool_bomb_line", 0.2f, "sound_clear_stone", false)]
    [InlineData("sound_clear_stone", 0, "sound_tool_bomb_line", true)]
    [InlineData("sound_tool_line", 0.45f, "sound_combo3", false)]
    [InlineData("sound_tool_line", 0.55f, "sound_combo3", true)]
    [InlineData("sound_create", 0.2f, "sound_combo0", false)]
    [InlineData("sound_create", 0.2f, "sound_combo1", false)]
    [InlineData("sound_create", 0.2f, "sound_combo2", true)]
    [InlineData("sound_create", 0, "no_such_sound", false)]
    public void AnEffectIsThrottledAndGivesWayToGreaterOnes(string first, float pause, string second, bool sounds)
    {
        Audio.PlaySound("Sound/" + first);
        game.Run(pause);
        Audio.PlaySound("Sound/" + second);

        Assert.Equal(sounds ? [first, second] : [first], output.Played);
    }

    [Fact]
    public void ASilencedEffectDoesNotThrottleTheNext()
    {
        Audio.SoundOff = true;
        Audio.PlaySoundCombo(6);
        Audio.SoundOff = false;
        Assert.Empty(output.Played);

        // Had the silenced call counted, combo 6 would be held back now. Neither 0 nor 7 adds a
        // sound of its own.
        foreach (var combo in new[] { 0, 6, 7 })
            Audio.PlaySoundCombo(combo);
        Assert.Equal(["sound_combo6"], output.Played);
    }

    /// <summary>
    /// After half a second the game tune has not yet started, so the menu tune simply carries on.
    /// After 3 seconds it has, and the menu tune must start again.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "music_menu")]
    [InlineData(3, "music_menu music_gaming music_menu")]
    public void OfTwoOverlappingCrossFadesTheLaterWins(float pause, string played)
    {
        Audio.PlayBgmMenu();
        game.Run(1);
        Audio.PlayBgmGame();
        game.Run(pause);
        Audio.PlayBgmMenu();
        game.Run(6);

        Assert.Equal(played.Split(' '), output.Played);
        Assert.InRange(output.MusicVolume, 0.98f, 1);
    }

    /// <summary>
    /// After 1 second the jingle still sounds and has to fade first, so the menu tune is missing
    /// half a second later. After 5 seconds it is over, and the tune starts within that time.
    /// </summary>
    [Theory]
    [InlineData(1, "music_gaming music_succ")]
    [InlineData(5, "music_gaming music_succ music_menu")]
    public void AJingleThatStillSoundsFadesOutBeforeTheNextTune(float jingleHeard, string playedAtFirst)
    {
        Audio.PlayBgmGame();
        game.Run(3);
        Audio.PlayBgmSuccess();
        game.Run(jingleHeard);
        Audio.PlayBgmMenu();
        var soon = PlayedAfter(0.5f);

        Assert.Equal((playedAtFirst, "music_gaming music_succ music_menu"), (soon, PlayedAfter(4)));
        Assert.InRange(output.MusicVolume, 0.98f, 1);
    }

    /// <summary>A player who replays at once asks for the map's tune and, before it starts, for play's again.</summary>
    [Fact]
    public void TheTuneThatAJingleReplacedComesBackWhenAskedForAgain()
    {
        Audio.PlayBgmGame();
        game.Run(3);
        Audio.PlayBgmFail();
        game.Run(1);
        Audio.PlayBgmMenu();
        game.Run(0.5f);
        Audio.PlayBgmGame();
        game.Run(4);

        Assert.Equal(["music_gaming", "music_fail", "music_gaming"], output.Played);
        Assert.InRange(output.MusicVolume, 0.98f, 1);
    }

    [Fact]
    public void ATuneThatFailsToLoadEndsItsCrossFadeAndTheOldOneComesBack()
    {
        var music = new Music(game.Stage.Root, game.Services.ResMgr);
        music.CrossFade("Sound/music_menu");
        game.Run(1);
        music.CrossFade("Sound/no_such_tune");
        game.Run(6);

        // The old tune is listed once, so it was never restarted, and the volume shows that it has
        // faded back in.
        Assert.Equal(["music_menu"], output.Played);
        Assert.InRange(output.MusicVolume, 0.98f, 1);
        Assert.Contains(game.LogLines, line => line.Contains("no_such_tune"));
    }

    [Fact]
    public void MusicSwitchedOffWhileItLoadsWaitsForTheSwitch()
    {
        Audio.PlayBgmMenu();
        Audio.BgmOff = true;
        game.Run(1);
        // The jingle asked for while music is off is not kept for later: switching on brings the
        // menu tune alone.
        Audio.PlayBgmSuccess();
        Assert.Empty(output.Played);

        Audio.BgmOff = false;
        Assert.Equal(["music_menu"], output.Played);
        Assert.False(output.MusicPaused);
    }

    /// <summary>
    /// Each call moves the game on, so the order of calls in a test matters.
    /// </summary>
    string PlayedAfter(float seconds)
    {
        game.Run(seconds);
        return string.Join(' ', output.Played);
    }
}
