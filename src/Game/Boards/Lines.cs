namespace TessellaQuest.Game.Boards;

/// <summary>The line test. Unlike a resolution pass, it counts pieces that are already breaking.</summary>
static class Lines
{
    public const int Shortest = 3;

    /// <summary>Whether the cell's piece is part of a line of three or more.</summary>
    public static bool FindMatches(this Node node) => node.LineDirection() is not null;

    public static bool HasMatches(this Board board) => Array.Exists(board.Nodes, static node => node.FindMatches());

    /// <summary>The pieces of the row through a cell, or else of the column, starting with its own.</summary>
    public static IEnumerable<Item> LineThrough(this Node node)
    {
        if (node.LineDirection() is not var (rows, columns))
            return [];
        var back = Enumerable.Range(0, Reach(node, -rows, -columns) + 1).Select(steps => -steps);
        return back.Concat(Enumerable.Range(1, Reach(node, rows, columns)))
            .Select(steps => node.Offset(rows * steps, columns * steps)!.Item!);
    }

    static (int Rows, int Columns)? LineDirection(this Node node)
    {
        if (node.Item is not { Matchable: true, Dropping: false, ToBeCombine: false })
            return null;
        return Reach(node, 0, -1) + 1 + Reach(node, 0, 1) >= Shortest ? (0, 1)
            : Reach(node, -1, 0) + 1 + Reach(node, 1, 0) >= Shortest ? (1, 0)
            : null;
    }

    /// <summary>How many pieces of the cell's colour follow it in one direction.</summary>
    static int Reach(Node node, int rows, int columns)
    {
        var (color, count) = (node.Item!.Color, 0);
        for (var next = node.Offset(rows, columns); Continues(next?.Item, color); next = next!.Offset(rows, columns))
            count++;
        return count;
    }

    static bool Continues(Item? item, int color) =>
        item?.Color == color && item is { Matchable: true, Dropping: false };
}
