namespace TessellaQuest.Game.Engine;

/// <summary>The occasions for a resolution pass.</summary>
enum PassKind
{
    Cascade,

    /// <summary>Just after a swap, before a pair with a special piece goes off. It charges nothing.</summary>
    AfterSwap,

    /// <summary>Some time after a landing. It makes no rainbow of pieces that have only just arrived.</summary>
    AfterDrop,
}
