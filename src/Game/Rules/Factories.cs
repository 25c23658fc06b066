/*
 * Counts hits on a factory down to zero, then starts a routine that waits out running destruction
 * and sends up to four cookies to random cells, each landing after 0.9 seconds. While a factory is
 * in inProducing it ignores hits, and reserved keeps two products, even of different factories,
 * from flying to one cell. Both entries are removed as a flight ends; left behind, they would keep
 * the factory closed to hits and the cell barred.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>Every third hit on a factory's basket sends cookies of its colour onto the board.</summary>
sealed class Factories(Board board, ItemFactory pieces, Cascade cascade, BoardEffects effects)
{
    const double HitInterval = 0.2;
    const float PollSeconds = 0.1f;
    const int MaxProducts = 4;
    const int MaxTries = 99;
    const float FlightSeconds = 0.9f;

    readonly Dictionary<Item, double> hitTimers = [];
    readonly HashSet<Item> inProducing = [];

    /// <summary>The cells that a product is flying to.</summary>
    readonly HashSet<Node> reserved = [];

    public void Hit(Item factory)
    {
        // Ignored hits do not renew the timer: after a hit at 10.0 the next one counts from about
        // 10.2, however many fall between.
        if (inProducing.Contains(factory) || hitTimers.GetValueOrDefault(factory) > board.Stage.Time)
            return;
        hitTimers[factory] = board.Stage.Time + HitInterval;
        if (--factory.LayerNumber == 0)
        {
            factory.LayerNumber = ItemFactory.BasketHits;
            board.Run(cascade.Flight(StartFactoryProduce(factory)));
        }

        factory.Look.Redraw();
    }

    IEnumerator<Wait> StartFactoryProduce(Item factory)
    {
        inProducing.Add(factory);
        var sent = 0;
        try
        {
            while (board.DestroyingItem > 0)
                yield return Wait.Seconds(PollSeconds);
            sent = FactoryProduce(factory);
        }
        finally
        {
            // With all four out, the first to end lets the factory take hits again.
            if (sent < MaxProducts)
                inProducing.Remove(factory);
        }
    }

    int FactoryProduce(Item factory)
    {
        List<Item> candidates = [.. board.Items.Where(item =>
            item.Color != factory.Color && !item.Type.IsStone() && !item.Type.IsChocolate() && !item.Type.IsCoconut())];
        var sent = 0;
        for (var tries = 0; tries < MaxTries && sent < MaxProducts && candidates.Count > 0; tries++)
        {
            var item = board.Stage.Random.Pick(candidates);
            // The reservation comes last because Add also makes it, and a cell turned down for its
            // oil or lock must not stay reserved. A rejected pick remains in the list and costs
            // one of the 99 tries.
            if (!item.Type.IsCookie() || item.Node is not { Oil: null, Lock: null } || !reserved.Add(item.Node))
                continue;
            Send(factory, item.Node);
            sent++;
        }

        return sent;
    }

    void Send(Item factory, Node node)
    {
        var product = effects.Sprite(ItemArt.FlyingCookie(factory.Color), factory.Position, SortingOrders.Lifted);
        cascade.Flight(product.MoveTo(node.Position, FlightSeconds, Ease.InSine)
            .OnEnd(() =>
            {
                inProducing.Remove(factory);
                reserved.Remove(node);
                product.Destroy();
            })
            .OnComplete(() => Land(factory, node)));
    }

    /// <summary>
    /// The cell may have changed during the flight: an empty one gets a new cookie and a cookie is
    /// recoloured, but over a vanishing piece or another kind the product is lost.
    /// </summary>
    void Land(Item factory, Node node)
    {
        node.Blur();
        if (node.Item is null)
            pieces.InstantiateItem(node, ItemTypes.Cookie(factory.Color));
        else if (node.Item is { Vanishing: false } item && item.Type.IsCookie())
            item.ChangeColor(factory.Color);
    }
}
