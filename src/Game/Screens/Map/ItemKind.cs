using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>A kind of pre-level item, as the map shows and sells it.</summary>
/// <param name="Number">What level texts and the board know it by.</param>
sealed record ItemKind(int Number, string Name, string Title, string Purpose, string Picture, int Cost, string Prop)
{
    public static IReadOnlyList<ItemKind> All { get; } =
    [
        new(0, "ItemColRow", "Line Breaker", "Start with a breaker that clears a whole row or column.",
            "Textures/ui/item_line", Price.GameBeforeItemColRow, Props.PreColRow),
        new(1, "ItemBomb", "Bomb", "Start with a bomb that blasts everything around it.",
            "Textures/ui/item_bomb", Price.GameBeforeItemBomb, Props.PreBomb),
        new(2, "ItemSame", "Rainbow", "Start with a rainbow that clears all of one colour.",
            "Textures/ui/item_rainbow", Price.GameBeforeItemRainbow, Props.PreSame),
    ];
}
