using TessellaQuest.Game.Boards;

namespace TessellaQuest.Game.Engine;

/// <summary>Where pieces can fall: through a portal, straight down, or past a blocker.</summary>
static class FallPaths
{
    public static bool HasItemCanFill(this Board board) =>
        Array.Exists(board.Nodes, static node => node.Item is { } item && item.CanFall());

    public static bool CanFall(this Item item) => item.Movable && item.GetNextNodeContainer() is not null;

    /// <summary>The cell that a piece would fall into next, if any.</summary>
    public static Node? GetNextNodeContainer(this Item item)
    {
        var from = item.Node;
        foreach (var exit in from.PortalExits)
        {
            if (exit.Item is null && !item.PassedExits.Contains(exit))
                return exit;
        }

        if (from.BottomNeighbor is not { } below)
            return null;
        if (IsFree(below) && !below.TopBar)
            return below;
        if (below.LeftNeighbor is { } left && IsFree(left) && CanSlide(from, left, from.LeftBar, left.RightBar))
            return left;
        if (below.RightNeighbor is { } right && IsFree(right) && CanSlide(from, right, from.RightBar, right.LeftBar))
            return right;
        return null;
    }

    /// <summary>Whether the ground under a piece is firm all the way down, through portals too.</summary>
    public static bool StandsFirm(this Item item)
    {
        var (node, board) = (item.Node, item.Node.Board);

        // Portals may form a loop, and no honest way down is longer than the board has cells.
        for (var steps = 0; node is { CanStoreItem: true } && steps < board.Nodes.Length; steps++)
        {
            if (node.Item is { Movable: false })
                break;
            if (node.Item is { } under && (under.Destroying || under.CanFall()))
                return false;
            if (board.Level.FromOneToMulti)
                break;
            node = node.PortalExits is [var exit] ? exit : node.BottomNeighbor;
        }

        return true;
    }

    static bool IsFree(Node node) => node is { Item: null, CanStoreItem: true };

    /// <summary>A piece goes round the corner by the cell below it or the one beside it, as walls allow.</summary>
    static bool CanSlide(Node from, Node to, bool wallBesideFrom, bool wallBesideTo) =>
        (from.BottomBar ? !wallBesideFrom && !to.TopBar : !wallBesideFrom || !wallBesideTo)
        && !(to.TopBar && wallBesideTo)
        && !IsFedFromAbove(to);

    /// <summary>Whether a piece further up will reach an empty cell by falling straight.</summary>
    static bool IsFedFromAbove(Node empty)
    {
        Node? node = empty, lastExit = null;
        for (var steps = 0; node is not null && steps < empty.Board.Nodes.Length; steps++)
        {
            if (node is not { CanStoreItem: true, BottomBar: false, Lock: null, Oil: null })
                return false;
            if (node.Item is { } item)
                return item.Movable && (lastExit is null || !item.PassedExits.Contains(lastExit));
            lastExit = node.PortalEntrance is null ? lastExit : node;
            node = node.PortalEntrance ?? node.TopNeighbor;
        }

        return false;
    }
}
