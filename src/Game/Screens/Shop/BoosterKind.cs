using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Shop;

/// <summary>How an in-game booster is shown, sold and taught.</summary>
/// <param name="Key">Its name in a level's lesson and in its picture's path.</param>
sealed record BoosterKind(BoosterType Type, string Key, int UnlockLevel, string Prop, string Title, string Purpose)
{
    public static BoosterKind Hammer { get; } = new(
        BoosterType.SingleDestroy, "hammer", 7, Props.Hammer, "Hammer",
        "Smash any one piece, without spending a move.");

    public static IReadOnlyList<BoosterKind> All { get; } =
    [
        Hammer,
        new(BoosterType.BombDestroy, "bomb", 8, Props.Bomb, "Bomb",
            "Blast a piece and all around it, without spending a move."),
        new(BoosterType.SameDestroy, "same", 16, Props.Same, "Colour Blast",
            "Clear every cookie of one colour, without spending a move."),
    ];

    public string Picture => "Textures/ui/booster_" + Key;
}
