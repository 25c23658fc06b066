using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Design;

/// <summary>
/// Reads the picture of a board: a symbol in every other place of a line, "|" between two symbols for a wall, and a
/// line of "-" for the walls under a row.
/// </summary>
static class PictureReader
{
    static readonly Dictionary<string, Cell> Arrows = new()
    {
        ["left"] = new(0, -1),
        ["right"] = new(0, 1),
        ["up"] = new(-1, 0),
        ["down"] = new(1, 0),
    };

    public static LevelDraft Read(List<string> picture, Legend legend, int colors)
    {
        var rows = picture.FindAll(line => !IsWalls(line));
        if (rows.Count == 0 || rows.Exists(line => line.Length != rows[0].Length))
            throw new FormatException("the picture needs rows of one length");

        var draft = new LevelDraft(rows.Count, (rows[0].Length + 1) / 2) { ColorCount = colors };
        Dictionary<Cell, Cell> travel = [];
        foreach (var cell in draft.Cells)
        {
            var words = legend[rows[cell.Row][cell.Column * 2]];
            Vocabulary.Describe(draft[cell], [.. words.Except(Arrows.Keys)], SpareColor(draft, cell));
            foreach (var step in words.Intersect(Arrows.Keys).Select(word => Arrows[word]))
                travel[cell] = new(cell.Row + step.Row, cell.Column + step.Column);
        }

        AddWalls(draft, picture);
        AddRoads(draft, travel);
        return draft;
    }

    static bool IsWalls(string line) => line.All(mark => mark is ' ' or '-');

    // The same on both sides of the board, and never three alike in a line.
    static int SpareColor(LevelDraft draft, Cell cell) =>
        (Math.Abs(cell.Column * 2 - (draft.Columns - 1)) / 2 + cell.Row * 2) % draft.ColorCount + 1;

    static void AddWalls(LevelDraft draft, List<string> picture)
    {
        var row = -1;
        foreach (var line in picture)
        {
            row += IsWalls(line) ? 0 : 1;
            foreach (var (place, mark) in line.Index().Where(entry => entry.Item is '|' or '-'))
            {
                var column = place / 2;
                draft.Walls.Add((new(row, column), mark == '|' ? new(row, column + 1) : new(row + 1, column)));
            }
        }
    }

    static void AddRoads(LevelDraft draft, Dictionary<Cell, Cell> travel)
    {
        while (travel.Count > 0)
        {
            // An open road starts where no arrow points; a loop starts anywhere.
            var cell = travel.Keys.Except(travel.Values).Concat(travel.Keys).First();
            List<Cell> road = [];
            for (; travel.Remove(cell, out var next); cell = next)
                road.Add(cell);

            // Pieces travel towards a road's first cell.
            road.Reverse();
            draft.Roads.Add(road);
        }
    }
}
