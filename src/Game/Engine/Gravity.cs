using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Engine;

/// <summary>
/// Lets new pieces in and moves the falling ones. A piece belongs to the cell it is heading for from the moment it
/// starts, so the cell it leaves is free at once for the piece behind it.
/// </summary>
sealed class Gravity(Board board, Spawns spawns)
{
    const float StartSpeed = 8;
    const float Acceleration = 4;
    const float ItemArriveDistance = 0.05f;
    const float PunchPerSpeed = 0.016f;

    /// <summary>
    /// The way over which a piece fades where it enters or leaves the board over a cell. Over a hole or beyond the
    /// board it needs none, as the board's mask hides it there.
    /// </summary>
    const float FadeDistance = Board.NodeSize * 0.7f;

    static readonly Vector2 OneCellUp = new(0, Board.NodeSize);

    public event Action? Landed;

    public void Refill()
    {
        GenerateNewItem();
        Fill();
    }

    /// <summary>Puts a new piece above every empty spawner cell.</summary>
    public void GenerateNewItem()
    {
        foreach (var node in spawns.Spawners)
        {
            if (node.Item is not null)
                continue;
            var item = spawns.Spawn(node);
            item.Fall = new Fall(StartSpeed);
            EnterFromAbove(item);
        }
    }

    /// <summary>Starts every piece that has somewhere to fall.</summary>
    public void Fill()
    {
        for (var column = 0; column < board.Column; column++)
        {
            for (var node = board.GetNode(board.Row - 1, column); node is not null; node = node.TopNeighbor)
            {
                if (node.Item is { Dropping: false } item && NextNodeOf(item) is { } next)
                    FallInto(item, next);
            }
        }
    }

    /// <summary>Moves the falling pieces by one frame, bottom row first.</summary>
    public void UpdateItemsPosition()
    {
        for (var row = board.Row - 1; row >= 0 && board.DroppingItem > 0; row--)
        {
            foreach (var node in board.Nodes.AsSpan(row * board.Column, board.Column))
            {
                if (node.Item is { Fall: { } fall } item && !IsHeld(item))
                    UpdateDrop(item, fall);
            }
        }
    }

    /// <summary>A piece that slides or breaks stays in its cell; the refill follows when that has ended.</summary>
    static Node? NextNodeOf(Item item) =>
        item.GetNextNodeContainer() is { } next && item is { Movable: true, Swapping: false, Vanishing: false }
            ? next
            : null;

    bool IsHeld(Item item) => board.InRainbowDestroy && (item.HeldByRainbow || item.Type.IsCookieRainbow());

    static void EnterFromAbove(Item item)
    {
        var (fall, node) = (item.Fall!, item.Node);
        fall.EntersAt = node.TopNeighbor is { CanStoreItem: true } ? node.LocalPosition.Y : null;
        (item.LocalPosition, item.Alpha) = (OneCellUp, fall.EntersAt is null ? 1 : 0);
        (fall.TargetPosition, fall.LeavesAt, fall.ExitTheFromNode) = (node.LocalPosition, null, false);
    }

    static void FallInto(Item item, Node next)
    {
        var fall = item.Fall ??= new Fall(StartSpeed);
        fall.ExitTheFromNode = item.Node.PortalExits.Contains(next);
        fall.TargetPosition = fall.ExitTheFromNode ? item.Node.LocalPosition - OneCellUp : next.LocalPosition;
        fall.LeavesAt = fall.ExitTheFromNode && item.Node.BottomNeighbor is { CanStoreItem: true }
            ? item.Node.LocalPosition.Y
            : null;
        if (fall.ExitTheFromNode)
            item.PassedExits = item.PassedExits.Add(next);

        item.Look.IsHinting = false;
        item.AttachTo(next);
    }

    void UpdateDrop(Item item, Fall fall)
    {
        fall.Speed += Acceleration * Stage.DeltaTime;
        var way = fall.TargetPosition - PositionOf(item);
        var (distance, stride) = (way.Length(), fall.Speed * Stage.DeltaTime);
        var step = distance > 0 ? new Vector2(way.X, -Math.Abs(way.Y)) * (stride / distance) : Vector2.Zero;
        if (distance > stride)
            item.LocalPosition += step;

        if (distance <= Math.Max(stride, ItemArriveDistance) || PositionOf(item).Y <= fall.TargetPosition.Y)
            Arrive(item, fall, step);
        if (item.Dropping)
            item.Alpha = Visibility(fall, PositionOf(item).Y);
    }

    void Arrive(Item item, Fall fall, Vector2 step)
    {
        if (fall.ExitTheFromNode)
        {
            EnterFromAbove(item);
            if (NextNodeOf(item) is { } below)
                FallInto(item, below);
        }
        else if (NextNodeOf(item) is { } next)
        {
            FallInto(item, next);
            item.LocalPosition += step;
        }
        else
        {
            (item.Fall, item.LocalPosition, item.Alpha) = (null, Vector2.Zero, 1);
            item.LastDropOverTime = board.Stage.Time;
            item.Look.Land(fall.Speed * PunchPerSpeed);
            Landed?.Invoke();
        }
    }

    static Vector2 PositionOf(Item item) => item.Node.LocalPosition + item.LocalPosition;

    static float Visibility(Fall fall, float height)
    {
        var above = height - fall.EntersAt ?? 0;
        var below = fall.LeavesAt - height ?? 0;
        return Math.Clamp(1 - Math.Max(above, below) / FadeDistance, 0, 1);
    }
}
