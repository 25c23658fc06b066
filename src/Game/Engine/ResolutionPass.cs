/*
 * Resolves the lines on the board in two stages: FindGroups claims all groups, best shape first,
 * and only then does Run destroy the plain ones and merge the others into special pieces. The
 * flags set by Claim keep a piece out of a second special shape. SetCombineType serves a swap: it
 * plans the new piece ahead, and Merge then keeps that plan instead of choosing a place itself.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Engine;

/// <summary>Turns the lines on the board, all in one step, into destruction and new special pieces.</summary>
sealed class ResolutionPass(Board board, Destruction destruction)
{
    const double DetectTimeDelta = 0.1;

    /// <summary>
    /// The order is the priority: a row of five is claimed as Same before ColRow can take it.
    /// Normal must stay last, since SetCombineType cuts off the last entry.
    /// </summary>
    static readonly Shape[] Shapes = [Shape.Same, Shape.Bomb, Shape.ColRow, Shape.Normal];

    readonly MatchFinder finder = new();
    readonly List<Node> starts = [];
    readonly List<(Shape Shape, List<Item> Pieces)> groups = [];

    /// <summary>A group takes carpet to this cell.</summary>
    public event Action<Node>? CarpetCarried;

    /// <summary>A special shape has earned charge points, at this place.</summary>
    public event Action<int, Vector2>? Charged;

    /// <summary>Runs one pass, and gives the best shape that it found.</summary>
    public Shape? Run(PassKind kind)
    {
        if (board.State == GameState.GameFailed)
            return null;

        FindGroups(kind);
        Shape? carpeted = null;
        foreach (var (shape, pieces) in groups)
        {
            // Once a group has touched carpet, every later group of the same shape spreads it too.
            if (pieces.Exists(piece => piece.Node.HasFootcloth))
                carpeted = shape;
            // Groups come sorted by shape, so remembering one shape is enough. Of three plain
            // lines with only the second on carpet, the second and third spread it, but not the
            // first.
            if (carpeted == shape)
                pieces.ForEach(piece => CarpetCarried?.Invoke(piece.Node));

            if (shape == Shape.Normal)
                Destroy(pieces);
            else
                Merge(shape, pieces, charges: kind != PassKind.AfterSwap);
        }

        // The first group has the best shape, because groups were claimed in the order of Shapes.
        return groups is [var best, ..] ? best.Shape : null;
    }

    /// <summary>Plans the special piece that a swapped piece completes on that piece itself.</summary>
    public void SetCombineType(Node node)
    {
        foreach (var shape in Shapes.AsSpan(..^1))
        {
            if (finder.GetMatches(node, shape) is not [_, ..] pieces)
                continue;
            // A piece already planned in this group stays the heart, so that one group does not
            // get two.
            Charge(pieces, Planned(pieces) ?? Plan(shape, pieces, node.Item!));
            return;
        }
    }

    void FindGroups(PassKind kind)
    {
        groups.Clear();
        starts.Clear();
        foreach (var node in board.Nodes)
        {
            // Looking right and down is enough, as the left or top end of a line always qualifies.
            if (MatchFinder.CanGoToMatching(node))
                starts.Add(node);
        }

        foreach (var shape in Shapes)
        {
            foreach (var node in starts)
            {
                var pieces = finder.GetMatches(node, shape);
                var tooSoon = kind == PassKind.AfterDrop && shape == Shape.Same && pieces.Exists(JustLanded);
                // A group that is too soon stays unclaimed, so later shapes may take it: five in a
                // row with a piece that landed 0.05 s ago can still make a breaker.
                if (pieces.Count > 0 && !tooSoon)
                    Claim(shape, pieces);
            }
        }
    }

    bool JustLanded(Item piece) => board.Stage.Time - piece.LastDropOverTime < DetectTimeDelta;

    void Claim(Shape shape, List<Item> pieces)
    {
        // The finder reuses its list for the next query, so the group needs its own copy.
        groups.Add((shape, [.. pieces]));
        foreach (var piece in pieces)
        {
            piece.ToBeDestroy |= shape == Shape.Normal;
            piece.ToBeCombine |= shape != Shape.Normal;
        }
    }

    void Destroy(List<Item> pieces)
    {
        foreach (var piece in pieces)
        {
            SecondBombs.SetToSecondBomb(piece);
            destruction.Destroy(piece);
        }
    }

    void Merge(Shape shape, List<Item> pieces, bool charges)
    {
        // Settled before the loop, because SetToSecondBomb also sets Next, which Planned looks
        // for. Without a plan, five in a row use index 2, the middle, and a line of four uses the
        // piece that landed last.
        var heart = Planned(pieces) ?? Plan(shape, pieces, shape switch
        {
            Shape.Same => pieces[(pieces.Count - 1) / 2],
            Shape.Bomb => MatchFinder.GetBombCombineCenter(pieces),
            _ => pieces.MaxBy(piece => piece.LastDropOverTime)!,
        });
        foreach (var piece in pieces)
        {
            destruction.DestroyByCombine(piece, heart.Node.Position);
            SecondBombs.SetToSecondBomb(piece);
        }

        // SetCombineType has already charged for the swapped piece's shape, so charging after a
        // swap would count it twice.
        if (charges)
            Charge(pieces, heart);
    }

    static Item? Planned(List<Item> pieces) => pieces.Find(piece => piece.Next != ItemType.None);

    Item Plan(Shape shape, List<Item> pieces, Item chosen)
    {
        destruction.Plan(chosen, MatchFinder.SpecialFor(shape, pieces, chosen));
        return chosen;
    }

    /// <summary>
    /// Points grow with the square of the size: four pieces give 16, five give 25.
    /// </summary>
    void Charge(List<Item> pieces, Item heart) => Charged?.Invoke(pieces.Count * pieces.Count, heart.Position);
}
