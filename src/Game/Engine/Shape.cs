namespace TessellaQuest.Game.Engine;

/// <summary>The shapes of a group, from the one that wins over all others down.</summary>
enum Shape
{
    /// <summary>Five in a line, which make a rainbow.</summary>
    Same,

    /// <summary>A row that crosses a column.</summary>
    Bomb,

    /// <summary>Four in a line, which make a column or row breaker.</summary>
    ColRow,

    Normal,
}
