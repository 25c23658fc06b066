/*
 * Gives a coin-priced dialog its frame, buy button and wallet, and leaves the granting of goods to
 * the subclass. The subclass calls ShowGoods before it slides in; a press on the buy button then
 * reaches its OnBuy, which tests RequireCoins, calls Pay and hands over the goods. Both coin
 * helpers read the price from the buy button, so the price shown is the price charged.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Shop;

/// <summary>Sells three of something for coins, and leads to the store or a video when the coins are short.</summary>
abstract class PurchaseDialog : ExPanel
{
    protected const int Quantity = 3;

    readonly DialogFrame frame;
    readonly Label description;
    readonly BuyButton buy;
    readonly Wallet wallet;

    protected PurchaseDialog(GameServices services, UIManager panels, string videoPlacement) : base(panels.CanvasUI2)
    {
        Services = services;
        frame = new DialogFrame(Content, "", new(400, 490));
        frame.AddCloseButton(services, OnClose);
        // The hammer, like the empty texts, is only the starting look; ShowGoods replaces it.
        Picture = frame.AddShowpiece("Textures/ui/booster_hammer", new(0, 112), 124);
        frame.AddLabel($"×{Quantity}", TextStyle.Gold, 32, new(72, 66));
        description = frame.AddParagraph("", TextStyle.Body, 14, new(0, -8), width: 310);
        buy = new BuyButton(frame, services, "Buy", 260, OnBuy) { LocalPosition = new(0, -92) };
        wallet = new Wallet(frame, services, panels, videoPlacement) { LocalPosition = new(0, -166) };
    }

    protected GameServices Services { get; }

    protected Image Picture { get; }

    protected VideoButton Video => wallet.Video;

    protected void ShowGoods(string name, string picture, string purpose, int price)
    {
        (frame.Title.Text, description.Text, buy.Price) = (name, purpose, price);
        Picture.Show(picture);
        Video.Refresh();
    }

    protected bool RequireCoins() => wallet.Require(buy.Price);

    /// <summary>
    /// Does not test the balance itself, so call it only after RequireCoins has returned true.
    /// </summary>
    protected void Pay() => Services.Profile.AddCoins(-buy.Price);

    protected abstract void OnBuy();

    protected abstract void OnClose();

    protected override void OnBack() => OnClose();
}
