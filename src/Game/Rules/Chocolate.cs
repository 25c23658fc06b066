using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>Chocolate covers one more piece after every swap in which none of it took a neighbour's hit.</summary>
sealed class Chocolate(Board board)
{
    /// <summary>The turn under way began with a swap.</summary>
    public bool FindMatchesCauseBySwap { get; set; }

    public bool DestroyedChocolate { get; set; }

    public void EndTurn()
    {
        if (!FindMatchesCauseBySwap)
            return;
        if (!DestroyedChocolate)
            ChocolateSpread();
        FindMatchesCauseBySwap = DestroyedChocolate = false;
    }

    void ChocolateSpread()
    {
        List<Item> chocolates = [.. board.Items.Where(item => item.Type.IsChocolate())];
        if (chocolates.Count > 0)
        {
            // A cell beside two chocolates is listed twice, and so has twice the chance.
            var beside = chocolates.SelectMany(chocolate => chocolate.Node.Neighbors).Select(node => node.Item);
            CoverOneOf(beside.OfType<Item>().Where(item => CanCover(item) && !item.Type.IsCoconut()), keepsPiece: true);
        }
        else if (board.TargetOf(TargetType.Chocolate) is not null)
        {
            CoverOneOf(
                board.Items.Where(item => CanCover(item) && item.Destroyable && !item.Type.IsBombBreaker()),
                keepsPiece: false);
        }
    }

    static bool CanCover(Item item) =>
        item is { Movable: true, IsIdle: true, IsCollectable: false, IsSecondBomb: false, DestroyingRainbow: false }
        && !(item.Type.IsButterfly() || item.Type.IsCookieRainbow() || item.Type.IsTimebomb())
        && !item.Type.IsColOrRowBreaker();

    void CoverOneOf(IEnumerable<Item> pieces, bool keepsPiece)
    {
        if (pieces.ToList() is not [_, ..] candidates)
            return;
        var item = board.Stage.Random.Pick(candidates);
        if (keepsPiece)
            board.Level.HideConfigItemLayerData[item.Node.OrderOnBoard] = item.Type;
        item.Next = ItemType.None;
        item.ChangeType(ItemType.Chocolate);
        item.Look.PopIn();
    }
}
