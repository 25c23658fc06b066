/*
 * Shows one offer's picture, price and contents, and sells it through the platform bridge. Buy
 * only asks for the payment; the panel learns of success from the bridge's Purchased event, and
 * destroys itself when the product is its own. The goods are granted by the bridge, not here.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Shop;

/// <summary>Offers one pack, and lists all that is in it.</summary>
sealed class UIDiscount : BaseUIPanel
{
    readonly AndroidSdkManager sdk;
    readonly Product pack;
    readonly TextButton buy;

    public UIDiscount(SceneObject parent, GameServices services, UIManager panels, Offer offer)
        : base(parent, panels, offer.Type)
    {
        (sdk, pack) = (services.Sdk, offer.Pack);
        var frame = new DialogFrame(Content, offer.Title, new(420, 540));
        frame.AddCloseButton(services, OnClose);
        frame.AddShowpiece(offer.Picture, new(0, 130), 240);
        var sale = frame.AddImage("Textures/store/sale", new(-132, 176));
        sale.Rotation = 14;
        sale.AddLabel("SALE", TextStyle.Title, 15, new(0, 2));

        ListContents(frame.AddImage("Textures/ui/well", new(0, -36), new(350, 116)));
        frame.AddLabel(UIStore.NoAdsNote, TextStyle.Note, 12, new(0, -118));
        buy = new TextButton(frame, services, $"${pack.Price:0.00}", Tint.Green, 220, Buy)
        {
            Name = "ButtonBuy",
            LocalPosition = new(0, -184),
        };
        buy.Pulse();
        sdk.Purchased += OnPurchased;
        // Without this the bridge would keep a reference to the destroyed panel and go on calling
        // it.
        Destroyed += () => sdk.Purchased -= OnPurchased;
    }

    public override void OnClose() => CloseAfter(HideTime);

    void Buy()
    {
        // Switched off before the request, because in the editor the bridge completes the purchase
        // at once and OnPurchased runs before Buy returns.
        buy.Interactable = false;
        sdk.Buy(pack.Id);
    }

    void OnPurchased(Product product)
    {
        // The event is raised for the store's coin products and for other packs too, and those
        // must leave this panel open.
        if (product == pack)
            Destroy();
    }

    void ListContents(SceneObject well)
    {
        (string Picture, int Amount, string Sign)[] goods =
        [
            ("coin", pack.Coins, ""),
            ("item_bomb", pack.Bombs, "×"),
            ("item_line", pack.Breakers, "×"),
            ("item_rainbow", pack.Rainbows, "×"),
            ("booster_hammer", pack.Hammers, "×"),
        ];
        // Goods the pack lacks are dropped before the layout, so the icons are spread by the
        // number that remain and leave no gaps.
        goods = Array.FindAll(goods, entry => entry.Amount > 0);
        foreach (var (index, (picture, amount, sign)) in goods.Index())
        {
            var x = Layout.Spread(index, goods.Length, 108);
            well.AddIcon("Textures/ui/" + picture, new(x, 15), 64);
            well.AddLabel($"{sign}{amount:N0}", TextStyle.Gold, 17, new(x, -32), maxWidth: 104);
        }
    }
}
