using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Shop;

/// <summary>Sells three of something for coins, and leads to the store or a video when the coins are short.</summary>
abstract class PurchaseDialog : ExPanel
{
    protected const int Quantity = 3;

    readonly UIManager panels;
    readonly DialogFrame frame;
    readonly Label description;
    readonly BuyButton buy;

    protected PurchaseDialog(GameServices services, UIManager panels, string videoPlacement) : base(panels.CanvasUI2)
    {
        (Services, this.panels) = (services, panels);
        frame = new DialogFrame(Content, "", new(390, 480));
        frame.AddCloseButton(services, OnClose);
        Picture = frame.AddShowpiece("Textures/ui/booster_hammer", new(0, 104), 124);
        frame.AddLabel($"×{Quantity}", TextStyle.Gold, 32, new(72, 58));
        description = frame.AddParagraph("", TextStyle.Body, 14, new(0, -14), width: 310);
        buy = new BuyButton(frame, services, "Buy", 260, OnBuy) { LocalPosition = new(0, -100) };
        Video = new VideoButton(frame, services, videoPlacement, 160, small: true) { LocalPosition = new(0, -168) };
        _ = new CoinPill(Content, services, OpenStore) { LocalPosition = new(0, CoinPill.AboveDialog) };
    }

    protected GameServices Services { get; }

    protected Image Picture { get; }

    protected VideoButton Video { get; }

    protected void ShowGoods(string name, string picture, string purpose, int price)
    {
        (frame.Title.Text, description.Text, buy.Price) = (name, purpose, price);
        Picture.Show(picture);
        Video.Refresh();
    }

    /// <summary>Takes the price, or opens the store when the player has not got it.</summary>
    protected bool TryPay()
    {
        if (Services.Profile.CoinCount < buy.Price)
        {
            OpenStore();
            return false;
        }

        Services.Profile.CoinCount -= buy.Price;
        return true;
    }

    protected abstract void OnBuy();

    protected abstract void OnClose();

    void OpenStore() => panels.ShowPanel(UIType.Store);
}
