using TessellaQuest.Game.Levels;

namespace TessellaQuest.Workshop.Checks;

/// <summary>The resource names that play builds at run time, by the beginning that is written in the code.</summary>
static class BuiltNames
{
    static readonly string[] Colors = Numbers(0, 5);
    static readonly string[] Layers = Numbers(1, ItemTypes.MaxLayers);
    static readonly string[] Digits = Numbers(1, 9);
    static readonly string[] Two = Numbers(1, 2);
    static readonly string[] Three = Numbers(1, 3);

    static readonly Dictionary<string, string[]> Endings = new()
    {
        ["Effects/Common/effect_egg_f"] = Colors,
        ["Effects/Common/effect_fish"] = Colors,
        ["Effects/Common/effect_xiaochu_f"] = Colors,
        ["Effects/Common/effect_xiaochu_jelly"] = Two,
        ["Effects/Common/effect_xiaochu_move_stone"] = Two,
        ["Effects/Common/effect_xiaochu_stone"] = [.. Layers, "_oil"],
        ["FX/FXExplosionCake"] = Three,
        ["FX/FXExplosionHardStone"] = Digits,
        ["Prefabs/Cookies/f"] = Colors,
        ["Prefabs/Items/egg"] = Colors,
        ["Prefabs/Items/fish"] = Colors,
        ["Prefabs/Items/lock"] = Two,
        ["Prefabs/Items/move_static_stone"] = Layers,
        ["Prefabs/Items/move_stone"] = Layers,
        ["Prefabs/Items/stone"] = Layers,
        ["Prefabs/Items/symbol_firfly_box"] = ["", .. Digits],
        ["Prefabs/Items/timer_bomb"] = Colors,
        ["Prefabs/JellyBear/jelly"] = Two,
        ["Prefabs/PlayScene/TileLayer/"] =
            Joined(["map_bar_inner_", "map_bar_line_", "map_bar_outer_"], Numbers(0, 3)),
        ["Prefabs/UI/Panel"] = ["RaycastMask", "Store", "LevelInfo"],
        ["Sound/sound_combo"] = Numbers(0, 7),
        ["Sprites/basket"] = Joined(Colors, Joined(["_"], Three)),
        ["Sprites/hardstone"] = Digits,
        ["Textures/help/"] = [.. Lessons.All.Select(lesson => lesson.Name)],
        ["Textures/kinemo/"] = Joined(Joined(["fish"], Colors), ["_half", "_shut"]),
        ["Textures/store/coins"] = Numbers(1, 6),
        ["Textures/symbol/cake_"] = Joined(["left_top", "right_top", "left_bottom", "right_bottom"], Three),
        ["Textures/symbol/chocolate"] = Two,
        ["Textures/symbol/f"] = Colors,
        ["Textures/symbol/f1"] = Numbers(2, 3),
        ["Textures/symbol/fish"] = Colors,
        ["Textures/symbol/moveoil"] = Digits,
        ["Textures/symbol/num"] = Numbers(0, 99),
        ["Textures/symbol/oil"] = Two,
    };

    /// <summary>
    /// The resources that a text in the code stands for. One that is not listed here is taken for a whole path, and so
    /// shows up as missing, unless it plainly breaks off: those are completed as templates and screens are built.
    /// </summary>
    public static string[] Of(string text) => Endings.TryGetValue(text, out var endings) ? Joined([text], endings)
        : text[^1] is '/' or '_' ? []
        : [text];

    static string[] Numbers(int first, int last) => [.. Arguments.Numbers((first, last)).Select(number => $"{number}")];

    static string[] Joined(string[] starts, string[] ends) =>
        [.. from start in starts from end in ends select start + end];
}
