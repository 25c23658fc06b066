using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;

namespace TessellaQuest.Game.Rules;

/// <summary>At the end of a turn, conveyor roads carry their pieces one cell toward their first cell.</summary>
sealed class Roads(Board board, Slides slides, Cascade cascade, BoardEffects effects)
{
    const float RideSeconds = 0.5f;
    const float PollSeconds = 0.1f;

    readonly Node[] cells = [.. board.Roads.SelectMany(road => road).Distinct()];
    readonly List<Item> riders = [];

    /// <summary>Set by a move or the hammer, and used up by the next turn end.</summary>
    public bool CanRoadMove { get; set; }

    /// <summary>A piece that has ridden cannot be swapped until the turn has settled.</summary>
    public bool IsRiding(Item item) => riders.Contains(item);

    public void Release() => riders.Clear();

    public IEnumerator<Wait> Step()
    {
        while (WaitForRoadMove())
            yield return Cascade.Poll;
        var allowed = CanRoadMove && cells.Length > 0;
        CanRoadMove = false;
        if (!allowed || !CheckRoadMove())
            yield break;

        riders.AddRange(cells.Select(node => node.Item!));
        yield return Cascade.Poll;

        // Another routine may have reached the roads in that moment.
        if (WaitForRoadMove() || !CheckRoadMove())
            yield break;
        effects.Audio.PlaySoundRoad();
        board.Roads.ForEach(RoadMove);
        foreach (var node in cells)
            slides.Slide(node.Item!, Vector2.Zero, RideSeconds, Ease.OutBack);
        yield return Cascade.Poll;
        while (riders.Exists(static rider => rider.Swapping))
            yield return Wait.Seconds(PollSeconds);
        cascade.FindMatches();
        yield return Wait.Seconds(PollSeconds);
    }

    bool WaitForRoadMove() => Array.Exists(cells, static node => node.Item is { IsIdle: false });

    /// <summary>One empty cell or immovable piece on any road stops them all.</summary>
    bool CheckRoadMove() => Array.TrueForAll(cells, static node => node.Item is { Movable: true });

    /// <summary>Passes the first piece along to the last cell, which also holds where roads cross.</summary>
    static void RoadMove(Node[] road)
    {
        var first = road[0].Item!;
        foreach (var node in road[1..])
            first.ExchangeWith(node.Item!);
        if (road.IsClosed())
            return;
        (first.LocalPosition, first.Alpha) = (RoadLayer.Heading(road[^2], road[^1]) * Board.NodeSize, 0);
        first.FadeTo(1, RideSeconds / 2);
    }
}
