/*
 * Fills MapValue, TileLayerData and SpawnerTileData, by which the later readers tell cells from
 * holes. LoadTiles must run before ConfigureTiles, which searches the finished map when the level
 * names no spawners. A map without a 1 is an error, so that search finds a cell.
 */
namespace TessellaQuest.Game.Levels.Reading;

/// <summary>Reads the outline of the board and its spawners.</summary>
static class FloorReader
{
    public static void Read(LevelData level, Section screen)
    {
        LoadTiles(level, screen["map"].Required());
        ConfigureTiles(level, screen["new"]);
    }

    static void LoadTiles(LevelData level, Section map)
    {
        // On a board of 9 by 9, 90 values are more than 81 cells, so the first 9 are skipped
        // below.
        List<int> values = [.. map.TerminatedGrid(level.Column).Select(map.Number)];

        // A map may carry one extra line above the board.
        foreach (var (index, value) in values.Skip(values.Count > level.CellCount ? level.Column : 0).On(level))
        {
            level.MapValue[index] = value;
            if (value == 1)
                level.TileLayerData[index] = index % 2 == 0 ? TileType.DarkTile : TileType.LightTile;
        }

        if (!level.MapValue.Contains(1))
            throw map.Error("has no cell");
    }

    static void ConfigureTiles(LevelData level, Section spawners)
    {
        var cells = ConfigReader.Words(spawners.Text).Select(token => spawners.Cell(token, level.Row)).ToList();
        if (cells.Count == 0)
        {
            // Without named spawners, pieces enter at the playable cells of the topmost row that
            // holds a 1.
            var topRow = level.CellAt(Array.IndexOf(level.MapValue, 1)).Row;
            var across = Enumerable.Range(0, level.Column).Select(column => new Cell(topRow, column));
            cells.AddRange(across.Where(level.IsPlayable));
        }

        level.SpawnerTileData.AddRange(cells.Select(level.IndexOf));
    }
}
