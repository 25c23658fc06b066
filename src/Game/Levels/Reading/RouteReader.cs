/*
 * Reads roads, portals, exits and walls, whose rows the text counts from the bottom, and turns
 * them into cells counted from the top. LevelLoader runs it before OverlayReader, which keeps
 * jelly off the roads. Only road cells must lie on the board.
 */
namespace TessellaQuest.Game.Levels.Reading;

/// <summary>Reads what steers the pieces: roads, portals, the cats' exits and walls.</summary>
static class RouteReader
{
    const string RoadErrorWords = "生成道路错误！";

    public static void Read(LevelData level, Section screen)
    {
        LoadRoad(level, screen["road"]);
        LoadFromTo(level, screen["from"]);

        var exits = screen["exit"];
        level.MapExitData.AddRange(Entries(exits).Select(line => exits.Cell(line, level.Row)));

        var walls = screen["bar"];
        var uncommented = Entries(walls).Where(line => !line.StartsWith('/'));
        level.BarData.AddRange(uncommented.Select(line => walls.CellPair(line, level.Row)));
    }

    static IEnumerable<string> Entries(Section section) => ConfigReader.Lines(section.Text).Where(line => line != "");

    static void LoadRoad(LevelData level, Section roads)
    {
        var lines = ConfigReader.Lines(roads.Text).Select(line => line.Split(','));
        // The first line with an odd number of fields ends the roads; a blank line does so too, as
        // it splits into one empty field.
        foreach (var fields in lines.TakeWhile(fields => fields.Length % 2 == 0))
            level.RoadData.Add([.. fields.Select(roads.Number).Chunk(2).Select(RoadCell)]);

        Cell RoadCell(int[] pair) => new Cell(level.Row - 1 - pair[0], pair[1]) is var cell && level.Contains(cell)
            ? cell
            : throw roads.Logged(RoadErrorWords, roads.Error($"{pair[0]},{pair[1]} is not on the board"));
    }

    static void LoadFromTo(LevelData level, Section section)
    {
        var lines = Entries(section).Where(line => line is not ("." or "\r"));
        // The exit comes first: with 9 rows, "8,2,0,2" leads from the entrance at row 8, column 2
        // to the exit at row 0, column 2.
        List<(Cell Exit, Cell Entrance)> portals = [.. lines.Select(line => section.CellPair(line, level.Row))];

        foreach (var (exit, entrance) in portals)
        {
            if (level.FromToDict.TryAdd(entrance, exit))
                continue;

            // The first repeated entrance regroups all portals, single ones included. FromToDict
            // is then only partly filled, so readers must check FromOneToMulti first.
            foreach (var exits in portals.GroupBy(portal => portal.Entrance, portal => portal.Exit))
                level.DictMultipleFromTo[exits.Key] = [.. exits];
            return;
        }
    }
}
