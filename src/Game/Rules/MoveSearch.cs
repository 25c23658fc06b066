/*
 * Searches the board for one possible move and leaves its pieces in HintItems. FindMove tries
 * rainbows, then breakers, then lines of three, and stops at the first success, so a line is
 * reported only when neither special piece can be used. Lines are found by taking each cell as the
 * one swapped into and testing fixed patterns of offsets around it. Nothing on the board is
 * changed.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>Finds a move that the input would accept: a rainbow to swap, a breaker to tap, or a line to make.</summary>
sealed class MoveSearch(Board board)
{
    /// <summary>From the cell swapped into: the piece that comes, and the direction of the two that wait.</summary>
    static readonly (Cell Mover, Cell Pair)[] LinePatterns =
    [
        (Down, Left), (Up, Left), (Down, Right), (Up, Right),
        (Right, Up), (Right, Down), (Left, Up), (Left, Down),
        (Left, Right), (Right, Left), (Up, Down), (Down, Up),
    ];

    /// <summary>The piece that comes, and one of the two that wait on either side.</summary>
    static readonly (Cell Mover, Cell Side)[] MiddlePatterns = [(Left, Up), (Right, Up), (Up, Left), (Down, Left)];

    static readonly Cell[] RainbowPartners = [Left, Up, Right, Down];

    /// <summary>
    /// These are properties because static fields are initialized in textual order: as fields down
    /// here, they would still be zero when the tables above are built. Rows count downward, so up
    /// is -1.
    /// </summary>
    static Cell Up => new(-1, 0);

    static Cell Down => new(1, 0);

    static Cell Left => new(0, -1);

    static Cell Right => new(0, 1);

    /// <summary>The pieces of the move last found.</summary>
    public List<Item> HintItems { get; } = new(3);

    public bool FindMove()
    {
        // The same list is refilled by each search, so a caller that wants to keep the pieces has
        // to copy them. After a failed search it is empty.
        HintItems.Clear();
        return GetHintByRainbow() || GetHintByColRowBomb() || GetHintByColor();
    }

    bool GetHintByRainbow()
    {
        foreach (var node in board.Nodes)
        {
            if (node.Item is not { Type: ItemType.CookieRainbow } rainbow || !CanBeSwapped(rainbow))
                continue;
            foreach (var direction in RainbowPartners)
            {
                // MoverInto also turns down a partner behind a bar or one that cannot move.
                if (MoverInto(node, direction) is { } partner && (partner.Matchable || partner.Type.IsCookieRainbow()))
                    return Found(rainbow, partner);
            }
        }

        return false;
    }

    bool GetHintByColRowBomb()
    {
        foreach (var node in board.Nodes)
        {
            if (node.Item is { } breaker && breaker.Type.IsBreaker() && CanBeSwapped(breaker))
                return Found(breaker);
        }

        return false;
    }

    bool GetHintByColor()
    {
        for (var color = 1; color <= ItemTypes.Colors; color++)
        {
            for (var column = 0; column < board.Column; column++)
            {
                for (var node = board.GetNode(0, column); node is not null; node = node.BottomNeighbor)
                {
                    // The piece here has to make way for the mover, so it must be swappable too,
                    // but its colour does not matter.
                    if (node.Item is { } item && CanBeSwapped(item) && CompletesLine(node, color))
                        return true;
                }
            }
        }

        return false;
    }

    bool CompletesLine(Node target, int color)
    {
        foreach (var (mover, pair) in LinePatterns)
        {
            // Doubling the offset gives the far piece of the pair. For a target at row 3, column 4
            // and the pattern (Down, Left), the pair is at columns 3 and 2 of row 3, and the mover
            // comes from row 4, column 4.
            if (TryLine(target, color, mover, pair, new Cell(2 * pair.Row, 2 * pair.Column)))
                return true;
        }

        foreach (var (mover, side) in MiddlePatterns)
        {
            // The negated offset is the opposite side: with Up, the pieces above and below the
            // target.
            if (TryLine(target, color, mover, side, new Cell(-side.Row, -side.Column)))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The waiting two need only match in colour, while the mover must also be free to swap. Found
    /// comes last, so a failed pattern adds nothing to HintItems.
    /// </summary>
    bool TryLine(Node target, int color, Cell mover, Cell first, Cell second) =>
        CheckHintNode(target, first, color) is { } one
        && CheckHintNode(target, second, color) is { } other
        && CheckHintNode(target, mover, color) is not null
        && MoverInto(target, mover) is { } moved
        && Found(moved, one, other);

    /// <summary>
    /// A cell off the board and an empty one both give null, so patterns may reach past the edge.
    /// </summary>
    static Item? CheckHintNode(Node target, Cell offset, int color) =>
        target.Offset(offset.Row, offset.Column)?.Item is { Matchable: true } item && item.Color == color
            ? item
            : null;

    /// <summary>The neighbouring piece in a direction, if it can be swapped into the cell.</summary>
    static Item? MoverInto(Node target, Cell direction) =>
        target.Offset(direction.Row, direction.Column)?.Item is { } item
        && CanBeSwapped(item)
        && !target.HasBarToward(item.Node)
            ? item
            : null;

    static bool CanBeSwapped(Item item) =>
        item is { Movable: true, MovableOil: null, IsSecondBomb: false } && !item.Type.IsMoveStaticStone();

    /// <summary>
    /// Appends without clearing, which FindMove has done, and returns true so that it can end a
    /// condition.
    /// </summary>
    bool Found(params ReadOnlySpan<Item> pieces)
    {
        HintItems.AddRange(pieces);
        return true;
    }
}
