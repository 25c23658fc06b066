using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>
/// Spreads the carpet: with swaps and matches always, with blasts only to cells that take it. The members that spread
/// it keep the level text's word for carpet, footcloth.
/// </summary>
sealed class Carpet(Board board, Targets targets)
{
    /// <summary>Lays carpet whatever else lies on the cell.</summary>
    public void Lay(Node node)
    {
        if (node.HasFootcloth)
            return;
        node.LayCarpet();
        targets.CollectOverlay(TargetType.Footcloth);
    }

    /// <summary>Lays carpet on a cell that takes it: a floor without lock, oil, jelly or stone.</summary>
    public void FootclothSpread(Node node)
    {
        var blocked = node.Item?.Type is { } type && (type.IsStone() || type.IsHardStone());
        if (node is { CanStoreItem: true, Lock: null, Oil: null, Jelly: null } && !blocked)
            Lay(node);
    }

    /// <summary>A kept swap between a cell with carpet and one without lays carpet on the one without.</summary>
    public void FootclothSpreadBySwitch(Node first, Node second)
    {
        if (first.HasFootcloth != second.HasFootcloth)
            Lay(first.HasFootcloth ? second : first);
    }

    /// <summary>Each half of a beam takes carpet to every cell beyond the first carpeted one that it meets.</summary>
    public void SpreadByBeam(Cell start, Axis axis)
    {
        foreach (var direction in (ReadOnlySpan<int>)[-1, 1])
        {
            var carrying = false;
            for (var cell = start; board.GetNode(cell) is { } node; cell = cell.Along(axis, direction))
            {
                if (carrying)
                    FootclothSpread(node);
                carrying |= node.HasFootcloth;
            }
        }
    }

    /// <summary>A bomb on carpet spreads it over its whole blast.</summary>
    public void FootclothSpreadByBomb(Node center, int range)
    {
        if (!center.HasFootcloth)
            return;
        foreach (var node in board.GetDiamondNodes(center, range))
            FootclothSpread(node);
    }
}
