namespace TessellaQuest.Game.Screens.Framework;

/// <summary>The kinds of managed panel.</summary>
enum UIType
{
    /// <summary>Draws nothing, and swallows every press while a booster works.</summary>
    RaycastMask,
    Store,
    LevelInfo,
    Discount0099,
    Discount0499,
    Discount1999,
    Discount4999,
}
