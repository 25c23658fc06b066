/*
 * Fills the shared purchase dialog with one kind of item and hands over the quantity bought.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Screens.Shop;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>Sells pre-level items to a player who has none of the kind.</summary>
sealed class UIBuyGameBeforeItem : PurchaseDialog
{
    readonly ItemKind kind;

    public UIBuyGameBeforeItem(GameServices services, UIManager panels, ItemKind kind)
        : base(services, panels, Props.VideoBuyPreItem)
    {
        this.kind = kind;
        // Starting the video closes the dialog as well.
        Video.Started += OnClose;
        ShowGoods(kind.Title, kind.Picture, kind.Purpose, kind.Cost);
    }

    protected override void OnBuy()
    {
        // Without the coins nothing is given or paid, and the dialog stays open.
        if (!RequireCoins())
            return;

        Services.Profile.AddGameBeforeItems(kind.Number, Quantity);
        Pay();
        Services.Sdk.BuyProp(kind.Prop);
        OnClose();
    }

    /// <summary>
    /// Destruction waits for HideTime, so that the hiding can play out.
    /// </summary>
    protected override void OnClose()
    {
        Hide();
        DestroyAfter(HideTime);
    }
}
