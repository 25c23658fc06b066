/*
 * Offsets a cell without bounds checks; along Axis.Row the column changes, so column 3 plus 2
 * gives 5.
 */
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Engine;

/// <summary>Steps along an <see cref="Axis"/>.</summary>
static class Axes
{
    public static Cell Along(this Cell cell, Axis axis, int steps) =>
        axis == Axis.Row ? cell with { Column = cell.Column + steps } : cell with { Row = cell.Row + steps };
}
