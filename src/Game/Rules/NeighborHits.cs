/*
 * Spreads the effect of a breaking piece to the cells beside it. Deal runs when destruction starts
 * on a piece and picks, by that piece's type, which passes apply. The destroying passes share
 * DestroyAround, which sends matching neighbours to Destruction, while the last pass only reports
 * neighbours to Containers.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>The damage that a breaking piece does to the obstacles beside it.</summary>
sealed class NeighborHits(Destruction destruction, Cakes cakes, Chocolate chocolate, Containers containers)
{
    public void Deal(Item item)
    {
        var type = item.Type;
        if (type.IsStone() || type.IsCake())
            return;

        // An exploding cake hits every piece itself, once.
        if (!cakes.IsExploding && !type.IsChocolate() && !type.IsCoconut() && !type.IsMoveStaticStone())
        {
            // Either flag spares coconuts, stones and cakes, but oil and chocolate are still hit.
            if (!item.DontDestroyNeighbor && !item.IsCollectable)
                DestroyNeighborItems(item.Node);
            DestroyNeighborOilChocolate(item.Node);
        }

        // Runs even when the block above was skipped: a breaking coconut destroys no neighbour
        // here but still reports them to Containers.
        if (!type.IsFireflyBox())
            HitNeighborItems(item.Node);
    }

    void DestroyNeighborItems(Node node)
    {
        DestroyAround(node, static item => item.Type.IsCoconut());
        DestroyAround(node, static item => item.Type.IsStone());
        DestroyAround(node, static item => item.Type.IsMoveStaticStone());
        DestroyAround(node, static item => item.Type.IsCake());
    }

    void DestroyNeighborOilChocolate(Node node)
    {
        // A piece breaking in an oiled cell leaves its neighbours' oil alone; chocolate is hit
        // either way.
        if (node.Oil is null)
            DestroyAround(node, static item => item.Node.Oil is not null);
        if (DestroyAround(node, static item => item.Type.IsChocolate()))
            chocolate.DestroyedChocolate = true;
    }

    void HitNeighborItems(Node node)
    {
        foreach (var neighbor in node.Neighbors)
        {
            if (neighbor.Item is { } item)
                containers.OnHit(item);
        }
    }

    /// <summary>
    /// True means that Destroy was called on at least one neighbour, not that the neighbour is
    /// gone.
    /// </summary>
    bool DestroyAround(Node node, Predicate<Item> takesHit)
    {
        var any = false;
        ReadOnlySpan<Node?> neighbors = [node.TopNeighbor, node.BottomNeighbor, node.RightNeighbor, node.LeftNeighbor];
        foreach (var neighbor in neighbors)
        {
            if (neighbor?.Item is not { } item || !takesHit(item))
                continue;
            destruction.Destroy(item);
            any = true;
        }

        return any;
    }
}
