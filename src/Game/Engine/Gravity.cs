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

    /// <summary>Over another cell, it shows only in its own column until it is in, and so needs no fade.</summary>
    static void EnterFromAbove(Item item)
    {
        var (fall, node) = (item.Fall!, item.Node);
        (item.LocalPosition, item.BorrowedMask) = (OneCellUp, node.Entry);
        fall.EntersAt = node.Entry is null ? null : node.LocalPosition.Y;
        (fall.TargetPosition, fall.ExitTheFromNode) = (node.LocalPosition, false);
    }

    static void FallInto(Item item, Node next)
    {
        var fall = item.Fall ??= new Fall(StartSpeed);
        fall.ExitTheFromNode = item.Node.PortalExits.Contains(next);
        fall.TargetPosition = fall.ExitTheFromNode ? item.Node.LocalPosition - OneCellUp : next.LocalPosition;
        if (fall.ExitTheFromNode)
        {
            // Over the cell below the portal, it shows only in the entrance's column until it comes out.
            (item.BorrowedMask, fall.EntersAt) = (item.Node.Departure, null);
            item.PassedExits = item.PassedExits.Add(next);
        }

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
        if (item.Dropping && PositionOf(item).Y <= fall.EntersAt)
            (item.BorrowedMask, fall.EntersAt) = (null, null);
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
            (item.Fall, item.LocalPosition, item.BorrowedMask) = (null, Vector2.Zero, null);
            item.LastDropOverTime = board.Stage.Time;
            item.Look.Land(fall.Speed * PunchPerSpeed);
            Landed?.Invoke();
        }
    }

    static Vector2 PositionOf(Item item) => item.Node.LocalPosition + item.LocalPosition;
}
