/*
 * Pairs each effect's resource path with the object that makes or drives it, for use as a table of
 * resources. Single effects go in through At, and families that differ by a number, such as a
 * colour or the layers left, through Numbered. Nearly everything listed is a template that builds
 * a scene object under a parent; the piece moods are an animator controller and so are entered
 * directly.
 */
namespace TessellaQuest.Game.Scenes.Effects;

/// <summary>Every effect under its resource path, as <see cref="EffectPaths"/> names it.</summary>
static class EffectTemplates
{
    /// <summary>
    /// Filled once, when the class is initialised, so readers share the same templates. The number
    /// ranges are written out here and must suit the factories: butterfly dust, for one, uses its
    /// number as an index into the rainbow tints.
    /// </summary>
    public static IEnumerable<(string Path, object Resource)> All { get; } =
    [
        .. Numbered(EffectPaths.Crumbs, 0, 5, PieceEffects.Crumbs),
        .. Numbered(EffectPaths.Hatch, 0, 5, PieceEffects.Hatch),
        At(EffectPaths.Collect, PieceEffects.Collect),
        At(EffectPaths.Timebomb, PieceEffects.Timebomb),

        .. Numbered(EffectPaths.Stone, 1, 5, ObstacleEffects.Stone),
        .. Numbered(EffectPaths.Coconut, 1, 2, ObstacleEffects.Coconut),
        .. Numbered(EffectPaths.Jelly, 1, 2, ObstacleEffects.Jelly),
        .. Numbered(EffectPaths.HardStone, 1, 9, ObstacleEffects.HardStone),
        .. Numbered(EffectPaths.Cake, 1, 3, ObstacleEffects.Cake),
        At(EffectPaths.OilyStone, ObstacleEffects.OilyStone),
        At(EffectPaths.Chocolate, ObstacleEffects.Chocolate),
        At(EffectPaths.Lock, ObstacleEffects.Lock),
        At(EffectPaths.Oil, ObstacleEffects.Oil),

        At(EffectPaths.RowBeam, BlastEffects.RowBeam),
        At(EffectPaths.ColumnBeam, BlastEffects.ColumnBeam),
        At(EffectPaths.BombBlast, BlastEffects.Bomb),
        At(EffectPaths.BoosterBombBlast, BlastEffects.BoosterBomb),
        At(EffectPaths.BigCross, BlastEffects.BigCross),
        At(EffectPaths.HammerBlow, BlastEffects.HammerBlow),

        At(EffectPaths.RainbowCharge, RainbowEffects.Charge),
        At(EffectPaths.RainbowTrail, RainbowEffects.Trail),
        At(EffectPaths.RainbowMark, RainbowEffects.Mark),
        At(EffectPaths.RainbowTransform, RainbowEffects.Transform),
        At(EffectPaths.RainbowSpent, RainbowEffects.Spent),
        At(EffectPaths.RainbowBlast, RainbowEffects.Blast),
        At(EffectPaths.RainbowWhirl, RainbowEffects.Whirl),
        At(EffectPaths.RainbowWave, RainbowEffects.Wave),

        At(EffectPaths.Hammer, BoosterAnimations.Hammer),
        At(EffectPaths.Bomb, BoosterAnimations.Bomb),
        At(EffectPaths.Wand, BoosterAnimations.Wand),

        .. Numbered(EffectPaths.ButterflyDust, 0, 5, FlightEffects.ButterflyDust),
        At(EffectPaths.Comet, FlightEffects.Comet),
        At(EffectPaths.Coin, FlightEffects.Coin),
        At(EffectPaths.Firefly, FlightEffects.Firefly),

        At(EffectPaths.PortalEntrance, CellEffects.PortalEntrance),
        At(EffectPaths.PortalExit, CellEffects.PortalExit),
        At(EffectPaths.BlurMask, CellEffects.BlurMask),
        (EffectPaths.PieceMoods, CellEffects.PieceMoods),

        At(EffectPaths.Praise, ScreenEffects.Praise),
        At(EffectPaths.FreeCoins, ScreenEffects.FreeCoins),
        At(EffectPaths.BoosterSelected, ScreenEffects.BoosterSelected),
        At(EffectPaths.ChargeCenter, ScreenEffects.ChargeCenter),
        At(EffectPaths.ChargeHit, ScreenEffects.ChargeHit),
        At(EffectPaths.Purchase, ScreenEffects.Purchase),
        At(EffectPaths.Sunshine, ScreenEffects.Sunshine),
    ];

    /// <summary>
    /// The Template parameter gives a method such as BoosterAnimations.Hammer its delegate type
    /// before it becomes a plain object, which the compiler could not choose by itself.
    /// </summary>
    static (string, object) At(string path, Template template) => (path, template);

    /// <summary>
    /// Both ends are included, hence the added one: 0 to 5 gives six entries, and 1 to 3 gives
    /// three. The same number goes to the path and to the factory, which keeps each effect under
    /// its own number.
    /// </summary>
    static IEnumerable<(string, object)> Numbered(
        Func<int, string> path, int first, int last, Func<int, Template> make) =>
        Enumerable.Range(first, last - first + 1).Select(number => At(path(number), make(number)));
}
