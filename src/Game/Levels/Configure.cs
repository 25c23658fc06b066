/*
 * Maps spawn-weight keys to piece kinds, and kinds and targets to skin names and sprite paths. The
 * tables are built once and offered read-only, and the methods depend on their arguments alone.
 * Spawns builds its weighted list from both tables: a key that passes its colour check but is
 * missing here is logged as an error, while one mapped to None is skipped silently.
 */
namespace TessellaQuest.Game.Levels;

/// <summary>The constant tables: spawn-weight keys, skins and target icons.</summary>
static class Configure
{
    /// <summary>
    /// Index i holds colour i + 1. Spawns takes the first ColorCount entries for its weighted list,
    /// so the order decides which colours a level gets: with 4 colours, Cookie1 to Cookie4. Its
    /// plain-only pick draws from all six.
    /// </summary>
    public static IReadOnlyList<ItemType> CookieTypeList { get; } =
        [.. Enumerable.Range(1, ItemTypes.Colors).Select(ItemTypes.Cookie)];

    /// <summary>The kind that each spawn-weight key stands for. A level may weigh other keys, to no effect.</summary>
    public static IReadOnlyDictionary<string, ItemType> RatioConfigItemTypeDict { get; } =
        new Dictionary<string, ItemType>
        {
            ["radio_color_0"] = ItemType.Cookie1,
            ["radio_color_1"] = ItemType.Cookie2,
            ["radio_color_2"] = ItemType.Cookie3,
            ["radio_color_3"] = ItemType.Cookie4,
            ["radio_color_4"] = ItemType.Cookie5,
            ["radio_color_5"] = ItemType.Cookie6,
            ["radio_tool_1"] = ItemType.Cookie1RowBreaker,
            ["radio_tool_2"] = ItemType.Cookie1ColumnBreaker,
            ["radio_tool_3"] = ItemType.None,
            ["radio_tool_4"] = ItemType.Cookie3BombBreaker,
            ["radio_tool_11"] = ItemType.EggRandom,
            ["radio_move_stone_1"] = ItemType.Coconut1Layer,
            ["radio_fruit_12"] = ItemType.Cat1,
            ["radio_fruit_13"] = ItemType.Cat2,
        };

    /// <summary>
    /// Skin numbers start at 0 but colours at 1, so Cookie3RowBreaker gives "row2". The rainbow
    /// needs its own case because no breaker test accepts it; plain cookies fall through to
    /// "default".
    /// </summary>
    public static string GetKinemoSymbolSkinName(ItemType type) => type switch
    {
        ItemType.CookieRainbow => "same",
        _ when type.IsRowBreaker() => $"row{type.Color() - 1}",
        _ when type.IsColumnBreaker() => $"col{type.Color() - 1}",
        _ when type.IsBombBreaker() => $"bomb{type.Color() - 1}",
        _ => "default",
    };

    /// <summary>The sprite that stands for a target; the colour tells cookies apart, and cats.</summary>
    public static string TargetIcon(TargetType type, int color) => type switch
    {
        TargetType.Cookie => $"Prefabs/Cookies/f{color - 1}",
        TargetType.Cat => color == 1 ? "Prefabs/Items/f12" : "Prefabs/Items/f13",
        TargetType.Stone => "Prefabs/Items/stone1",
        TargetType.HardStone => "Prefabs/Items/hard_stone_target_sprite",
        TargetType.MoveStaticStone => "Prefabs/Items/move_static_stone_target_sprite",
        TargetType.Oil => "Prefabs/Items/Oil1",
        TargetType.Coconut => "Prefabs/Items/move_stone1",
        TargetType.Jelly => "Prefabs/JellyBear/jelly1",
        TargetType.Bear => "Prefabs/JellyBear/jellybear",
        TargetType.Lock => "Prefabs/Items/lock1",
        TargetType.Chocolate => "Prefabs/Items/chocolate1",
        TargetType.Firefly => "Prefabs/Items/target_firefly",
        TargetType.Footcloth => "Prefabs/Items/footcloth",
        TargetType.Bomb => "Prefabs/Target/target_bomb",
        TargetType.Line => "Prefabs/Target/target_Line",
        TargetType.Same => "Prefabs/Target/target_same",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No icon stands for this target."),
    };
}
