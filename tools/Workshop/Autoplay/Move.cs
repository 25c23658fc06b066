using TessellaQuest.Game.Boards;

namespace TessellaQuest.Workshop.Autoplay;

/// <summary>A drag from one cell to its neighbour, or a double tap where both are the same.</summary>
readonly record struct Move(Node From, Node To)
{
    public bool IsTap => From == To;

    /// <summary>The piece that a cell would hold after the move.</summary>
    public Item? ItemIn(Node? node) => node == From ? To.Item : node == To ? From.Item : node?.Item;

    /// <summary>The cells of the lines that the move would make through one cell.</summary>
    public List<Node> LinesThrough(Node node)
    {
        List<Node> cells = [];
        if (ItemIn(node) is not { Matchable: true, Color: var color })
            return cells;
        AddLine(node, color, 0, 1, cells);
        AddLine(node, color, 1, 0, cells);
        return cells;
    }

    void AddLine(Node node, int color, int rows, int columns, List<Node> cells)
    {
        var (back, ahead) = (Reach(node, color, -rows, -columns), Reach(node, color, rows, columns));
        for (var step = -back; back + ahead >= 2 && step <= ahead; step++)
        {
            if (step != 0 || !cells.Contains(node))
                cells.Add(node.Offset(rows * step, columns * step)!);
        }
    }

    int Reach(Node node, int color, int rows, int columns)
    {
        var count = 0;
        for (var next = node.Offset(rows, columns); Continues(ItemIn(next)); next = next!.Offset(rows, columns))
            count++;
        return count;

        bool Continues(Item? item) => item is { Matchable: true } && item.Color == color;
    }
}
