using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Engine;

/// <summary>Beams, bombs and the big cross. Each outlives its piece, and ends with a match search.</summary>
sealed class Blasts(Board board, Destruction destruction, Cascade cascade, BoardEffects effects)
{
    public const float BigCrossOpeningSeconds = 0.45f;

    const float BreakerDestroyBeforeTime = 0.05f;
    const float ShotTime = 0.01f;
    const float BombDestroyAfterTime = 0.7f;
    const float BigCrossPauseSeconds = 0.7f;

    /// <summary>A blast has reached this piece, whether or not it could destroy it.</summary>
    public event Action<Item>? PieceHit;

    /// <summary>A blast has reached the floor of this cell.</summary>
    public event Action<Node>? FloorHit;

    /// <summary>A beam sets out both ways from a cell, which may lie off the board.</summary>
    public event Action<Cell, Axis>? BeamStarted;

    /// <summary>A bomb of this range goes off in this cell.</summary>
    public event Action<Node, int>? BombStarted;

    bool InBonusTime => board.State == GameState.BonusTime;

    /// <summary>Sets off the blast of a piece that begins to break, if it has one.</summary>
    public void SetOff(Item item)
    {
        if (item.Type.IsCookie())
            effects.Play(SoundPaths.Combo0);
        if (!item.Type.IsBreaker())
            return;

        effects.Play(item.Type.IsBombBreaker() ? SoundPaths.ToolBomb1 : SoundPaths.ToolLine);
        if (item.Effect == BreakerEffect.BigCross)
            board.Work(BigCrossDestroy(item.Node));
        else if (item.Type.IsBombBreaker())
            BombDestroy(item);
        else if (item.Effect == BreakerEffect.Cross)
            Array.ForEach([Axis.Column, Axis.Row], axis => LineDestroy(item.Node, axis));
        else
            LineDestroy(item.Node, item.Type.IsRowBreaker() ? Axis.Row : Axis.Column);
    }

    /// <summary>Sets off a bomb's blast around any piece.</summary>
    public void BombDestroy(Item item)
    {
        var size = (item.BombRange + 0.5f) / (Item.DefaultBombRange + 0.5f);
        effects.Burst(EffectPaths.BombBlast, item.Node.Position).Scale = new Vector2(size);
        board.Work(Bomb(item, item.Node));
    }

    void LineDestroy(Node from, Axis axis)
    {
        ShowBeam(from.Cell, axis);
        board.Work(Beam(from.Cell, axis));
    }

    void ShowBeam(Cell from, Axis axis) => effects.Burst(
        axis == Axis.Row ? EffectPaths.RowBeam : EffectPaths.ColumnBeam,
        board.NodeLocalPosition(from));

    IEnumerator<Wait> Beam(Cell from, Axis axis)
    {
        yield return Wait.Seconds(BreakerDestroyBeforeTime);
        BeamStarted?.Invoke(from, axis);
        board.GetNode(from)?.Blur();
        for (var offset = 1; offset < (axis == Axis.Row ? board.Column : board.Row); offset++)
        {
            HitByBeam(board.GetNode(from.Along(axis, -offset)));
            HitByBeam(board.GetNode(from.Along(axis, offset)));
            yield return Wait.Seconds(ShotTime);
        }

        yield return Wait.Seconds(BombDestroyAfterTime);
        cascade.FindMatches();
    }

    IEnumerator<Wait> Bomb(Item bomb, Node center)
    {
        yield return Wait.Seconds(BreakerDestroyBeforeTime);
        BombStarted?.Invoke(center, bomb.BombRange);
        foreach (var node in board.GetDiamondNodes(center, bomb.BombRange))
        {
            if (node.Item is { } item && !IsLeftToBonusTime(item))
                Hit(item, chains: item != bomb);
            else
                FloorHit?.Invoke(node);
            node.Blur();
        }

        yield return Wait.Seconds(BombDestroyAfterTime);
        cascade.FindMatches();
    }

    IEnumerator<Wait> BigCrossDestroy(Node center)
    {
        effects.Burst(EffectPaths.BigCross, center.Position);
        yield return Wait.Seconds(BigCrossOpeningSeconds);
        yield return Wait.For(ThreeBeams(center.Cell, Axis.Column, spread: Axis.Row));
        yield return Wait.Seconds(BigCrossPauseSeconds);
        yield return Wait.For(ThreeBeams(center.Cell, Axis.Row, spread: Axis.Column));
        cascade.FindMatches();
    }

    IEnumerator<Wait> ThreeBeams(Cell center, Axis axis, Axis spread)
    {
        Cell[] starts = [center.Along(spread, -1), center, center.Along(spread, 1)];
        foreach (var start in starts)
        {
            ShowBeam(start, axis);
            if (board.GetNode(start)?.Item is { } item)
                destruction.Destroy(item);
        }

        yield return Wait.Seconds(BreakerDestroyBeforeTime);
        foreach (var start in starts)
            board.Work(Beam(start, axis));
        effects.Play(SoundPaths.ToolBombLine);
    }

    void HitByBeam(Node? node)
    {
        if (node is { Item: null })
            FloorHit?.Invoke(node);
        else if (node?.Item is { } item && !IsLeftToBonusTime(item))
            Hit(item, chains: true);
        node?.Blur();
    }

    /// <summary>Bonus time sets the breakers off one by one, for a coin each.</summary>
    bool IsLeftToBonusTime(Item item) => InBonusTime && item.Type.IsBreaker();

    void Hit(Item item, bool chains)
    {
        if (chains && !InBonusTime)
            SecondBombs.SetToSecondBomb(item);
        var isOiled = item.Node.Oil is not null || item.MovableOil is not null;
        destruction.Destroy(item, destroyNeighbor: InBonusTime || isOiled);
        PieceHit?.Invoke(item);
    }
}
