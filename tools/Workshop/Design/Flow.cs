using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Design;

/// <summary>Works out where new pieces can get to once every obstacle that can be cleared is gone.</summary>
sealed class Flow(LevelDraft draft)
{
    /// <summary>
    /// Unless the designer named the spawners, the top of each column gets one, and so does every cell that nothing
    /// would fall into. Spawners that were named must feed the whole board.
    /// </summary>
    public static void PlaceSpawners(LevelDraft draft)
    {
        var flow = new Flow(draft);
        if (draft.Spawners.Count > 0)
        {
            if (flow.Starved() is [var cell, ..])
                throw new FormatException($"nothing falls into the cell at {cell}");
            return;
        }

        var tops = draft.Cells.Where(draft.IsPlayable).DistinctBy(cell => cell.Column);
        draft.Spawners.AddRange(tops.Where(flow.IsOpen).Except(draft.Portals.Select(portal => portal.Exit)));
        while (flow.Starved() is [var highest, ..])
            draft.Spawners.Add(highest);
    }

    List<Cell> Starved()
    {
        HashSet<Cell> fed = [.. draft.Spawners];
        Queue<Cell> waiting = new(fed);
        while (waiting.TryDequeue(out var cell))
        {
            foreach (var next in FallsFrom(cell).Where(fed.Add))
                waiting.Enqueue(next);
        }

        return [.. draft.Cells.Where(IsOpen).Except(fed)];
    }

    IEnumerable<Cell> FallsFrom(Cell cell)
    {
        var exits = draft.Portals.Where(portal => portal.Entrance == cell).Select(portal => portal.Exit);
        var below = Enumerable.Range(cell.Column - 1, 3).Select(column => new Cell(cell.Row + 1, column));
        return exits.Concat(below.Where(target => IsOpen(target) && WallsAllow(cell, target)));
    }

    bool WallsAllow(Cell from, Cell to)
    {
        var (under, beside) = (new Cell(to.Row, from.Column), new Cell(from.Row, to.Column));
        if (to == under)
            return !Wall(from, to);

        var leaves = Wall(from, under)
            ? !Wall(from, beside) && !Wall(beside, to)
            : !Wall(from, beside) || !Wall(under, to);
        return leaves && (!Wall(beside, to) || !Wall(under, to));
    }

    bool Wall(Cell a, Cell b) =>
        draft.IsPlayable(a) && draft.IsPlayable(b) && (draft.Walls.Contains((a, b)) || draft.Walls.Contains((b, a)));

    // A factory stays for good.
    bool IsOpen(Cell cell) => draft.IsPlayable(cell) && !draft[cell].Piece.IsFactory();
}
