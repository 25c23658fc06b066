using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Engine;

/// <summary>Turns presses and drags on the pieces into swaps, and taps into breakers going off.</summary>
sealed class Gestures(Board board, Swaps swaps, Destruction destruction, Cascade cascade, BoardEffects effects)
{
    const double ClickInterval = 0.39;
    const float DragThreshold = 0.1f;

    /// <summary>Far less than a pixel. Without it, rounding would choose the direction of an exact diagonal.</summary>
    const float DiagonalTolerance = 0.0001f;

    double clickTime = double.NegativeInfinity;
    (Item Item, Vector2 From)? drag;

    /// <summary>The player has taken hold of a piece.</summary>
    public event Action? Touched;

    /// <summary>A tap has set a breaker off, and is booked as a move.</summary>
    public event Action? BreakerTapped;

    /// <summary>Pieces that are not to be swapped for now, although they stand still.</summary>
    public Predicate<Item>? IsPinned { get; set; }

    public static bool CanGrab(Item item) =>
        item is { Movable: true, MovableOil: null, Dropping: false, Destroying: false };

    public bool CanSwap(Item item) =>
        item is { IsInPlay: true, IsIdle: true, Movable: true, IsSecondBomb: false, RainbowDestroying: false }
        && !item.Type.IsMoveStaticStone()
        && IsPinned?.Invoke(item) != true
        && item.StandsFirm();

    /// <summary>Whether a drag of one piece toward another would start a swap.</summary>
    public bool CanSwap(Item dragged, Item other) => CanGrab(dragged)
        && dragged.Node.Neighbors.Contains(other.Node)
        && !dragged.Node.HasBarToward(other.Node)
        && !(dragged.Type.IsMonster() && other.Type.IsMonster())
        && CanSwap(dragged)
        && CanSwap(other);

    public void Press(Vector2 point)
    {
        var isDouble = board.Stage.Time - clickTime < ClickInterval;
        clickTime = board.Stage.Time;
        if (board.ItemAt(point) is not { } item)
            return;

        if (!isDouble)
        {
            item.Look.ShakeOnTap();
            if (!item.Movable)
                effects.Audio.PlaySoundNoSwap();
        }

        if (CanGrab(item) && (isDouble || (CanSingleClick(item) && !item.Swapping)))
            OnClick(item);
        else if (!isDouble)
            BeginDrag(item, point);
    }

    public void BeginDrag(Item item, Vector2 point)
    {
        if (!CanGrab(item) || !CanSwap(item))
            return;
        effects.Audio.PlaySoundSwitch();
        Touched?.Invoke();
        drag = (item, point);
    }

    /// <summary>
    /// Follows a drag. Once it has gone far enough it ends, and becomes a swap if the neighbour can take part and
    /// <paramref name="allows"/> its cell.
    /// </summary>
    public void Drag(Vector2 point, Predicate<Node> allows)
    {
        if (drag is not var (item, from) || Vector2.Distance(from, point) <= DragThreshold)
            return;
        drag = null;
        if (board is { State: GameState.WaitUserSwap, MoveLeft: > 0 }
            && SwapDirection(item.Node, point - from) is { Item: { } other } neighbor
            && CanSwap(item, other)
            && allows(neighbor))
        {
            swaps.Swap(item, other);
        }
    }

    public void Release() => drag = null;

    /// <summary>Whether no neighbour could be swapped with, so that one tap is enough to set a breaker off.</summary>
    static bool CanSingleClick(Item item) => !Array.Exists(item.Node.Neighbors, node => node.Item is { Movable: true });

    static Node? SwapDirection(Node from, Vector2 way) => (Math.Abs(way.X) - Math.Abs(way.Y)) switch
    {
        > DiagonalTolerance => from.Offset(0, Math.Sign(way.X)),
        < -DiagonalTolerance => from.Offset(-Math.Sign(way.Y), 0),
        _ => null,
    };

    void OnClick(Item item)
    {
        effects.Audio.PlaySoundSwitch();
        Touched?.Invoke();
        if (!item.Type.IsBreaker() || item.IsSecondBomb)
            return;
        SecondBombs.SetToSecondBomb(item);
        BreakerTapped?.Invoke();
        destruction.Destroy(item);
        cascade.FindMatches();
    }
}
