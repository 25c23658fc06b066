using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Boards;

/// <summary>The grid of a level in play, its phase, and the counts by which its routines wait for each other.</summary>
sealed class Board : SceneObject
{
    /// <summary>The side of a cell, at which nine columns and their frame fit the camera.</summary>
    public const float NodeSize = 1.3f;

    public Board(SceneObject parent, LevelData level) : base(parent)
    {
        Level = level;
        ColorCount = level.ColorCount is >= 1 and <= ItemTypes.Colors ? level.ColorCount : ItemTypes.Colors;
        Nodes = [.. Enumerable.Range(0, level.CellCount).Select(index => new Node(this, level.CellAt(index)))];
        foreach (var node in Nodes)
            node.FindNeighbors();
        (MoveLeft, TimeLeft) = (level.Moves, level.TimeTotal);
    }

    public LevelData Level { get; }

    public int Row => Level.Row;

    public int Column => Level.Column;

    /// <summary>Every cell, holes too, row by row from the top.</summary>
    public Node[] Nodes { get; }

    public List<Node[]> Roads { get; } = [];

    /// <summary>The cells of each cake.</summary>
    public List<Node[]> Cakes { get; } = [];

    public List<Bear> Bears { get; } = [];

    /// <summary>The arrows under the cells by which cats leave.</summary>
    public List<SceneObject> MapExitSymbols { get; } = [];

    /// <summary>How many colours new cookies are drawn from.</summary>
    public int ColorCount { get; set; }

    public GameState State { get; set; }

    public bool TimeMode => Level.TimeMode;

    public int MoveLeft { get; set => SetCounter(ref field, value); }

    public int TimeLeft { get; set => SetCounter(ref field, value); }

    /// <summary>The level was lost to a timebomb, and no continuation has been bought since.</summary>
    public bool TimeBombTimeOver { get; set; }

    /// <summary>The same for a monster that reached the top.</summary>
    public bool MonsterArrivedTop { get; set; }

    /// <summary>Held from a swap or a match search until the turn settles. It stops reshuffles, not input.</summary>
    public bool SwapLock { get; set; }

    /// <summary>The two-rainbow circle grows, and match searches do nothing.</summary>
    public bool InBreakerEffect { get; set; }

    /// <summary>A big cross has begun, and the next refill gives it time.</summary>
    public bool InBigCross { get; set; }

    /// <summary>The charge reward flies, and falling pieces stand still.</summary>
    public bool InMagicCharging { get; set; }

    /// <summary>The rainbow effects that <see cref="RainbowEffect"/> runs; while any does, input waits.</summary>
    public int RainbowEffects { get; private set; }

    public bool InRainbowDestroy => RainbowEffects > 0;

    public int DroppingItem { get; set; }

    public int DestroyingItem { get; set; }

    public int SwappingItem { get; set; }

    /// <summary>
    /// Flights that will still act on the board, such as fish and factory products. Only
    /// <see cref="Flight(IEnumerator{Wait})"/> and <see cref="Flight(Tween)"/> count them, so that every flight that
    /// sets out is counted down once, however it ends.
    /// </summary>
    public int FlyingItem { get; private set; }

    /// <summary>Blasts, boosters and other routines that were started with <see cref="Work"/> and still run.</summary>
    public int RunningWork { get; private set; }

    /// <summary>The bombs that wait for their timer.</summary>
    public List<Item> SecondBombs { get; } = [];

    /// <summary>Something is under way that will change the board even while nothing falls.</summary>
    public bool IsWorking => DestroyingItem + SwappingItem + FlyingItem + RunningWork > 0;

    public bool IsBusy => IsWorking || DroppingItem > 0 || SecondBombs.Count > 0;

    /// <summary>The pieces in the order of their cells.</summary>
    public IEnumerable<Item> Items => Nodes.Select(node => node.Item).OfType<Item>();

    /// <summary>Runs a routine during which the board counts as working, however it ends.</summary>
    public void Work(IEnumerator<Wait> routine) => Run(Counted(routine, Count.Work));

    /// <summary>Runs a rainbow's effect as work; input waits until it ends, however it ends.</summary>
    public void RainbowEffect(IEnumerator<Wait> effect) => Work(Counted(effect, Count.RainbowEffect));

    /// <summary>A routine during which a flight counts, however it ends; the caller runs it.</summary>
    public IEnumerator<Wait> Flight(IEnumerator<Wait> routine) => Counted(routine, Count.Flight);

    /// <summary>
    /// Counts a flight for as long as the movement runs. A landing counts it down after the callbacks that the
    /// movement already has; one that never comes, as the movement stops.
    /// </summary>
    public Tween Flight(Tween movement)
    {
        FlyingItem++;
        return movement.OnEnd(() => FlyingItem--);
    }

    public bool IsLevelComplete() => !Level.GameTargetData.Exists(static target => target.Amount > 0);

    public GameTarget? TargetOf(TargetType type)
    {
        foreach (var target in Level.GameTargetData)
        {
            if (target.Type == type)
                return target;
        }

        return null;
    }

    /// <summary>The centre of a cell, on the board or off it. The grid is centred on the origin of the world.</summary>
    public Vector2 NodeLocalPosition(Cell cell) =>
        new Vector2(cell.Column - (Column - 1) / 2f, (Row - 1) / 2f - cell.Row) * NodeSize;

    public Node? GetNode(int row, int column) =>
        (uint)row < Row && (uint)column < Column ? Nodes[row * Column + column] : null;

    public Node? GetNode(Cell cell) => GetNode(cell.Row, cell.Column);

    public IEnumerable<Node> GetDiamondNodes(Node center, int radius) =>
        Nodes.Where(node => Math.Abs(node.Row - center.Row) + Math.Abs(node.Column - center.Column) <= radius);

    /// <summary>The piece that shows at a point; a falling one is where it is seen, not where it is heading.</summary>
    public Item? ItemAt(Vector2 point) => Items
        .Where(item => Rect.Around(item.Position, new Vector2(NodeSize)).Contains(point))
        .MinBy(item => Vector2.DistanceSquared(item.Position, point));

    IEnumerator<Wait> Counted(IEnumerator<Wait> routine, Count count)
    {
        Change(count, 1);
        try
        {
            while (routine.MoveNext())
                yield return routine.Current;
        }
        finally
        {
            // A routine that is stopped may be inside finally blocks of its own.
            routine.Dispose();
            Change(count, -1);
        }
    }

    void Change(Count count, int change)
    {
        switch (count)
        {
            case Count.Work:
                RunningWork += change;
                break;
            case Count.Flight:
                FlyingItem += change;
                break;
            default:
                RainbowEffects += change;
                break;
        }
    }

    void SetCounter(ref int counter, int value)
    {
        counter = Math.Max(value, 0);
        Stage.Events.Broadcast(MessageEvents.UIRefresh);
    }

    /// <summary>The counts of work in flight that routines hold.</summary>
    enum Count
    {
        Work,
        Flight,
        RainbowEffect,
    }
}
