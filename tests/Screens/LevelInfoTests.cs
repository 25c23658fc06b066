/*
 * Checks the dialog shown before a level: choosing items, buying them with coins and watching a
 * video. The tests stock or drain the profile, open the dialog through the map and click its
 * slots. Results are read from the profile, from the list of chosen item numbers and from the
 * platform's calls.
 */
using TessellaQuest.Game.Screens.Map;
using TessellaQuest.Game.Screens.Shop;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

namespace TessellaQuest.Tests.Screens;

public sealed class LevelInfoTests
{
    readonly HeadlessGame game = new(levels: MapVisit.Levels);

    List<int> Chosen => game.Profile.TempData.MagicSelectList;

    [Theory]
    [InlineData(34, new[] { 1 })]
    [InlineData(35, new[] { 2, 1, 0 })]
    public void OnlyOpenSlotsChooseAndTheyKeepTheOrderOfChoosing(int level, int[] chosen)
    {
        Stock(1);
        Open(level);
        // At level 35 the clicks add 0, 2 and 1, then take 0 out and add it again at the end,
        // which gives 2, 1, 0. At level 34 only the bomb slot, number 1, is open.
        foreach (var slot in new[] { "ItemColRow", "ItemSame", "ItemBomb", "ItemColRow", "ItemColRow" })
            game.Click(slot);

        game.Click("ButtonPlay");
        game.Step();

        Assert.Equal(chosen, Chosen);
        Assert.Equal(SceneNames.Play, game.SceneName);
        Assert.Contains($"AnalyticsLevelStart {level}", game.Platform.Calls);
    }

    [Fact]
    public void ClosingThePanelForgetsTheChoice()
    {
        Stock(1);
        Open(35);
        game.Click("ItemBomb");
        // The items themselves stay in stock; what must go is the list of choices.
        game.Choose("ButtonClose");

        Assert.Empty(Chosen);
        Assert.False(game.Shows<UILevelInfo>());
    }

    [Fact]
    public void APlayerShortOfCoinsGoesThroughTheStoreAndBackToBuyAnItem()
    {
        game.Profile.CoinCount = 399;
        Open(35);
        game.Choose("ItemSame");
        game.Choose("ButtonBuy");
        Assert.True(game.Shows<UIStore>());

        game.Click(game.FindAll<Button>(game.Find<UIStore>()).First(button => button.Name == Products.Coins[0].Id));
        Assert.Equal($"Pay {Products.Coins[0].Id}", game.Platform.Calls[^1]);
        game.Platform.Listener.BuySuccess(Products.Coins[0].Id);
        game.Choose("ButtonClose");
        game.Choose("ButtonBuy");

        // The pack brings 600 coins more than the item costs, so 399 becomes 999, and one purchase
        // gives 3 items.
        Assert.Equal((999, 3), (game.Profile.CoinCount, game.Profile.GameBeforeItemRainbow));
        Assert.Equal("BuyProp prop_pre_same", game.Platform.Calls[^1]);
        // Buying does not choose the item; that takes another click on its slot.
        Assert.Empty(Chosen);
        game.Click("ItemSame");
        Assert.Equal([2], Chosen);
    }

    [Fact]
    public void TheDialogsVideoPaysCoinsAndNotTheItem()
    {
        Open(35);
        game.Choose("ItemBomb");
        game.Click("ButtonFree");
        game.Clock.Advance(10);
        game.Run(3);

        Assert.Contains("Use video_buy_pre_item", game.Platform.Calls);
        // The video adds 30 to the starting 1000 coins, and no bomb is handed out.
        Assert.Equal((1030, 0), (game.Profile.CoinCount, game.Profile.GameBeforeItemBombBreaker));
        Assert.False(game.Shows<UIBuyGameBeforeItem>());
    }

    void Stock(int amount)
    {
        // A slot with nothing in stock opens the purchase dialog when clicked, so tests that
        // choose items need this first.
        foreach (var kind in ItemKind.All)
            game.Profile.AddGameBeforeItems(kind.Number, amount);
    }

    void Open(int level)
    {
        game.OpenMap(reached: level).OpenChapter();
        // Levels 34 and 35 are on the third page, so Open suits only levels there.
        game.Choose("ButtonNext");
        game.Choose("ButtonNext");
        game.Choose($"Level{level}");
    }
}
