namespace TessellaQuest.Game.Levels.Reading;

/// <summary>Lays a grid's entries on the board.</summary>
static class Grids
{
    /// <summary>Each entry with the index of its cell; entries beyond the last cell are left out.</summary>
    public static IEnumerable<(int Index, T Entry)> On<T>(this IEnumerable<T> grid, LevelData level) =>
        grid.Take(level.CellCount).Index();
}
