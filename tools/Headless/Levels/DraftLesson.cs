using TessellaQuest.Game.Levels;

namespace TessellaQuest.Headless.Levels;

/// <summary>The lesson of a level in the making: a move to make, or a booster to use on a cell.</summary>
sealed record DraftLesson(string Card)
{
    /// <summary>The hand moves from one cell to the other.</summary>
    public (Cell From, Cell To)? Swap { get; init; }

    /// <summary>The cells that stand out from the shade during a swap lesson.</summary>
    public IReadOnlyList<Cell> Lifted { get; init; } = [];

    /// <summary>The booster is "hammer", "bomb" or "same".</summary>
    public (string Name, Cell On)? Booster { get; init; }
}
