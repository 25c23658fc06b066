namespace TessellaQuest.Game.Boards;

/// <summary>
/// The cells that hold pieces, as the few rectangles of a mask: the runs of cells in each row, each drawn out over the
/// rows below that have the same run. Pieces show only inside it, so that new ones come out from under the frame.
/// </summary>
static class BoardMask
{
    public static ClipMask Of(Board board)
    {
        List<Block> blocks = [];
        for (var row = 0; row < board.Row; row++)
        {
            for (var column = 0; column < board.Column; column++)
            {
                if (!IsOpen(board, row, column))
                    continue;
                var first = column;
                while (IsOpen(board, row, column + 1))
                    column++;
                var above = blocks.FindIndex(block => block == new Block(first, column, block.Top, row - 1));
                if (above >= 0)
                    blocks[above] = blocks[above] with { Bottom = row };
                else
                    blocks.Add(new Block(first, column, row, row));
            }
        }

        var mask = new ClipMask();
        foreach (var block in blocks)
        {
            var first = Rect.Around(board.NodeLocalPosition(new(block.Top, block.First)), new(Board.NodeSize));
            var last = Rect.Around(board.NodeLocalPosition(new(block.Bottom, block.Last)), new(Board.NodeSize));
            mask.Add(new Rect(Vector2.Min(first.Min, last.Min), Vector2.Max(first.Max, last.Max)));
        }

        return mask;
    }

    /// <summary>The cell and the open cells that follow it straight down, or up, in the cell's own space.</summary>
    public static ClipMask Column(Node node, int rows)
    {
        var last = node;
        while (last.Offset(rows, 0) is { CanStoreItem: true } next)
            last = next;
        var (half, far) = (new Vector2(Board.NodeSize / 2), last.LocalPosition - node.LocalPosition);
        var mask = new ClipMask();
        mask.Add(new Rect(Vector2.Min(-half, far - half), Vector2.Max(half, far + half)));
        return mask;
    }

    static bool IsOpen(Board board, int row, int column) => board.GetNode(row, column) is { CanStoreItem: true };

    /// <summary>Columns and rows, both ends included.</summary>
    readonly record struct Block(int First, int Last, int Top, int Bottom);
}
