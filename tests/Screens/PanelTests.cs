/*
 * Opens panels through the UIManager in a scene that holds nothing else, and checks how they open,
 * close and sell. The constructor registers and loads that scene, and Open shows a panel and gives
 * it time to come in. Purchases are followed from both ends: Platform.Calls records what the game
 * asked for, and Platform.Listener is told by the test what was paid.
 */
using TessellaQuest.Game.Scenes;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Screens.Shop;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

namespace TessellaQuest.Tests.Screens;

public sealed class PanelTests
{
    readonly HeadlessGame game = new();

    public PanelTests()
    {
        game.Stage.Scenes.Register("Empty", _ => { });
        game.LoadScene("Empty");
    }

    UIManager Panels => game.Game.Panels;

    [Fact]
    public void EveryPanelIsListedAndOpensOnceUntilItsSceneGoes()
    {
        foreach (var type in PanelsWithoutALevel)
        {
            Assert.Contains($"Prefabs/UI/Panel{type}.prefab", Templates.ListedPaths);
            Assert.NotNull(Panels.ShowPanel(type));
            // A second request for an open type yields null, which is also why Open may only be
            // used for a type that is not showing.
            Assert.Null(Panels.ShowPanel(type));
        }

        // Loading the scene again, even under the same name, must drop the open panels, or the
        // calls below would return null.
        game.LoadScene("Empty");
        Assert.All(PanelsWithoutALevel, type => Assert.NotNull(Panels.ShowPanel(type)));
    }

    [Fact]
    public void AClosingOfferTakesNoClicksAndLeavesItsSuccessorAlone()
    {
        var first = Open(UIType.Discount0099);
        game.Click("ButtonClose");
        // The offer is still on its way out here, and its buy button must already be dead.
        game.Click("ButtonBuy");
        // The same type may open again while the first is still hiding. When the first is gone, it
        // must not take the entry of the second with it.
        var second = Panels.ShowPanel(UIType.Discount0099);
        game.Run(ExPanel.HideTime);

        Assert.DoesNotContain(game.Platform.Calls, call => call.StartsWith("Pay", StringComparison.Ordinal));
        Assert.False(first.IsAlive);
        Assert.True(second!.IsAlive);
        Assert.Same(second, Panels.GetPanel(UIType.Discount0099));
    }

    [Theory]
    [InlineData("Discount0099", "starterpack.0099", "5,000 ×1 ×1", "$0.99")]
    [InlineData("Discount0499", "salespack1.0499", "10,000 ×2 ×1", "$4.99")]
    [InlineData("Discount1999", "salespack2.1999", "50,000 ×5 ×5", "$19.99")]
    [InlineData("Discount4999", "salespack3.4999", "160,000 ×10 ×10", "$49.99")]
    public void AnOfferShowsItsPackStartsOnePurchaseAndGoesWhenThatIsPaid(
        string type, string id, string goods, string price)
    {
        var offer = Open(Enum.Parse<UIType>(type));
        Assert.Contains(goods, game.TextOf(offer));
        Assert.Contains(price, game.TextOf(offer));

        // Two clicks before any answer must make a single request.
        game.Click("ButtonBuy");
        game.Click("ButtonBuy");
        Assert.Equal(["Pay q9_tnvr4820316." + id], game.Platform.Calls);

        // Payment for another product leaves the offer open, and only its own id closes it.
        game.Platform.Listener.BuySuccess(Products.Coins[0].Id);
        Assert.True(offer.IsAlive);
        game.Platform.Listener.BuySuccess("q9_tnvr4820316." + id);
        Assert.False(offer.IsAlive);
    }

    [Fact]
    public void TheStoreStaysOpenAndShowsWhatAPurchaseAndAVideoBrought()
    {
        var store = Open(UIType.Store);
        // The buttons for coins carry the id of their product as their name.
        game.Click(Products.Coins[1].Id);
        Assert.Contains("Pay " + Products.Coins[1].Id, game.Platform.Calls);
        game.Platform.Listener.BuySuccess(Products.Coins[1].Id);

        game.Click("ButtonFree");
        game.Clock.Advance(15);
        game.Run(3);
        Assert.Contains("Use video_store", game.Platform.Calls);
        // The sum holds both the purchase and the reward for the video, shown without reopening
        // the store.
        Assert.Equal("6,530", game.TextOf(game.Find<CoinPill>()));
        Assert.False(game.Find<VideoButton>().Interactable);

        game.Click("ButtonClose");
        Assert.False(store.IsAlive);
    }

    static IEnumerable<UIType> PanelsWithoutALevel =>
        [UIType.RaycastMask, UIType.Store, .. Offer.All.Select(offer => offer.Type)];

    SceneObject Open(UIType type)
    {
        var panel = Panels.ShowPanel(type)!;
        game.Run(0.5f);
        return panel;
    }
}
