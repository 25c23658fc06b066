/*
 * Sells one kind of booster at a time: Show picks the kind and fills the shared dialog, and OnBuy
 * charges its price and adds three boosters to the profile.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Shop;

/// <summary>Sells the in-game boosters. It stays open after a purchase, so that the player can buy again.</summary>
sealed class UIBuyProps(GameServices services, UIManager panels) : PurchaseDialog(services, panels, Props.VideoBuyProp)
{
    BoosterKind kind = BoosterKind.Hammer;
    SceneObject? buyEffect;

    public void Show(BoosterKind offered)
    {
        kind = offered;
        ShowGoods(kind.Title, kind.Picture, kind.Purpose, Price.GetMagicPrice(kind.Type));
        Services.Audio.PlaySoundDialogOut();
        SlideIn(SlideInTime);
    }

    protected override void OnBuy()
    {
        Services.Audio.PlaySoundBuyMagic();
        // This comes before anything changes, so a refused purchase takes no coins and grants
        // nothing.
        if (!RequireCoins())
            return;

        Pay();
        Services.Profile.AddBoosters(kind.Type, Quantity);
        Services.Sdk.BuyProp(kind.Prop);
        // The panel stays open, so without this repeated purchases could stack their effects on
        // the picture.
        buyEffect?.Destroy();
        buyEffect = Picture.AddEffect(Services.ResMgr, EffectPaths.Purchase);
    }

    protected override void OnClose()
    {
        buyEffect?.Destroy();
        SlideOut(SlideInTime, SlideInTime, Ease.OutQuint);
    }
}
