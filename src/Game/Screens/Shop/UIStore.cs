/*
 * Lays out the coin products as cards in rows of three with a video offer below them, and passes a
 * press on a card to the platform bridge as the product's id. No coins are added here: the bridge
 * grants them in BuySuccess, when the purchase is reported.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Shop;

/// <summary>The coin store: a card for each coin product, and free coins for a video.</summary>
sealed class UIStore : BaseUIPanel
{
    /// <summary>True of the packs as well.</summary>
    public const string NoAdsNote = "Any purchase removes ads for good.";

    const int Columns = 3;

    readonly GameServices services;

    public UIStore(SceneObject parent, GameServices services, UIManager panels) : base(parent, panels, UIType.Store)
    {
        this.services = services;
        var frame = new DialogFrame(Content, "Coin Store", new(448, 670));
        frame.AddCloseButton(services, OnClose);
        _ = new CoinPill(frame, services) { LocalPosition = new(0, 262) };

        foreach (var (index, product) in Products.Coins.Index())
        {
            // Integer division gives the row: indexes 0 to 2 sit at y = 136, and 3 to 5 at 136 -
            // 196 = -60. Cards are 194 tall, so rows are 2 points apart. A third row, at -256,
            // would cover the video offer at -202.
            var place = new Vector2(Layout.Spread(index % Columns, Columns, 130), 136 - index / Columns * 196);
            // Pictures are numbered from 1 in the order of Products.Coins, so reordering the
            // products changes which picture each one gets.
            AddCard(frame, product, $"Textures/store/coins{index + 1}", place);
        }

        var free = frame.AddImage("Textures/ui/well", new(0, -202), new(384, 72));
        free.AddLabel("Free coins", TextStyle.Gold, 17, new(-174, 13), alignment: Alignment.Left);
        free.AddLabel("Watch a short video", TextStyle.Body, 12, new(-174, -15), alignment: Alignment.Left);
        _ = new VideoButton(free, services, Props.VideoStore, 144, small: true) { LocalPosition = new(110, -3) };
        frame.AddLabel(NoAdsNote, TextStyle.Note, 12, new(0, -266));
    }

    void AddCard(SceneObject parent, Product product, string picture, Vector2 at)
    {
        var card = parent.AddImage("Textures/ui/row", at, new(128, 194));
        card.AddLabel($"{product.Coins:N0}", TextStyle.Gold, 17, new(0, 68), maxWidth: 104);
        card.AddIcon(picture, new(0, 8), 102);
        var price = $"${product.Price:0.00}";
        _ = new TextButton(card, services, price, Tint.Green, 114, () => BuyItem(product), small: true)
        {
            Name = product.Id,
            LocalPosition = new(0, -61),
        };
    }

    void BuyItem(Product product)
    {
        Stage.Log.Info("Buy Item: " + product.Id);
        // On a device this only asks for the payment; in the editor the bridge grants the product
        // at once.
        services.Sdk.Buy(product.Id);
    }
}
