using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Engine;

/// <summary>
/// Finds the groups through a cell. A run lists the cell's own piece, then those before it and those after it,
/// nearest first. Every query refills and returns the same list, so that searching allocates nothing.
/// </summary>
sealed class MatchFinder
{
    const int RainbowLength = 5;
    const int BreakerLength = 4;

    readonly List<Item> row = [];
    readonly List<Item> column = [];
    readonly List<Item> group = [];

    /// <summary>Whether a line can start at the cell: two more of its colour follow to the right or below.</summary>
    public static bool CanGoToMatching(Node node) => node.Item is { Matchable: true, Color: var color }
        && ((ColorEquals(node.RightNeighbor, color) && ColorEquals(node.RightNeighbor!.RightNeighbor, color))
            || (ColorEquals(node.BottomNeighbor, color) && ColorEquals(node.BottomNeighbor!.BottomNeighbor, color)));

    /// <summary>The group of the given shape through a cell; empty if there is none.</summary>
    public List<Item> GetMatches(Node node, Shape shape)
    {
        group.Clear();
        var strict = shape != Shape.Normal;
        FindRun(node, 0, 1, strict, row);
        FindRun(node, 1, 0, strict, column);
        switch (shape)
        {
            case Shape.Same:
                JoinRunsOf(RainbowLength);
                break;
            case Shape.Bomb:
                JoinCrossingRuns(node);
                break;
            case Shape.ColRow:
                JoinRunsOf(BreakerLength);
                break;
            default:
                Join(row.Count >= Lines.Shortest ? row : column, Lines.Shortest);
                break;
        }

        return group;
    }

    /// <summary>What a group makes of one of its pieces. Four in a row make a column breaker.</summary>
    public static ItemType SpecialFor(Shape shape, List<Item> pieces, Item chosen) => shape switch
    {
        Shape.Same => ItemType.CookieRainbow,
        Shape.Bomb => ItemTypes.BombBreaker(chosen.Color),
        _ when pieces[0].Node.Row == pieces[1].Node.Row => ItemTypes.ColumnBreaker(chosen.Color),
        _ => ItemTypes.RowBreaker(chosen.Color),
    };

    /// <summary>The piece at which the row and the column of a bomb group cross.</summary>
    public static Item GetBombCombineCenter(List<Item> pieces) =>
        pieces.First(piece => piece.Node.Row == pieces[0].Node.Row && piece.Node.Column == pieces[^1].Node.Column);

    static bool ColorEquals(Node? node, int color) => node?.Item is { } item && item.Color == color && item.Matchable;

    static void FindRun(Node node, int rows, int columns, bool strict, List<Item> run)
    {
        run.Clear();
        if (node.Item is not { ToBeDestroy: false, ToBeCombine: false } own || !IsFree(own, strict))
            return;
        run.Add(own);
        Walk(node, -rows, -columns, strict, run);
        Walk(node, rows, columns, strict, run);
    }

    static void Walk(Node from, int rows, int columns, bool strict, List<Item> run)
    {
        for (var next = from.Offset(rows, columns); next?.Item is { } item; next = next.Offset(rows, columns))
        {
            if (item.Color != run[0].Color || !IsFree(item, strict))
                break;
            run.Add(item);
        }
    }

    /// <summary>A plain line may run through pieces that are about to merge; a special shape may not.</summary>
    static bool IsFree(Item item, bool strict) =>
        item is { Matchable: true, Dropping: false, Destroying: false, DestroyingRainbow: false }
        && !(strict && item.ToBeCombine);

    void JoinRunsOf(int length)
    {
        Join(row, length);
        Join(column, length);
    }

    void JoinCrossingRuns(Node node)
    {
        if (!FindCrossing(row, 1, 0, column))
        {
            FindRun(node, 1, 0, strict: true, column);
            if (!FindCrossing(column, 0, 1, row))
                return;
        }

        JoinRunsOf(Lines.Shortest);
    }

    /// <summary>Finds the first line that crosses a line.</summary>
    static bool FindCrossing(List<Item> line, int rows, int columns, List<Item> crossing)
    {
        for (var index = 0; line.Count >= Lines.Shortest && index < line.Count; index++)
        {
            FindRun(line[index].Node, rows, columns, strict: true, crossing);
            if (crossing.Count >= Lines.Shortest)
                return true;
        }

        return false;
    }

    void Join(List<Item> run, int length)
    {
        for (var index = 0; run.Count >= length && index < run.Count; index++)
        {
            if (!group.Contains(run[index]))
                group.Add(run[index]);
        }
    }
}
