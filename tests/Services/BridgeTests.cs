/*
 * Checks what passes between the game's services and the platform: the calls that Sdk sends out,
 * and the answers that come back through the platform's listener. A test acts through Sdk or the
 * listener, then reads the recorded platform calls or the profile. The time-bound tests move the
 * game on with Run, so the order and length of those runs decide their outcome. Several sums start
 * from the 1000 coins of a new profile.
 */
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

namespace TessellaQuest.Tests.Services;

public sealed class BridgeTests
{
    readonly HeadlessGame game = Bare.Game();

    AndroidSdkManager Sdk => game.Services.Sdk;

    [Fact]
    public void AnyPurchaseSwitchesAdvertisementsOffAndNothingElse()
    {
        // The calls are made in the order of the two lists, advertisements first, so the record
        // can be compared with one list after the other.
        CallEverything();
        string[] ads = ["ShowInterstitial pause", "HideInterstital", "ShowNative 405 720", "HideNative", "ShowBanner"];
        string[] others = ["HasVideo", "ShowVideo", "Pay x", "Use prop_bomb", "AnalyticsLevelStart 3"];
        Assert.Equal([.. ads, .. others], game.Platform.Calls);

        // The product is unknown, so the purchase grants no coins, yet it still switches the
        // advertisements off and raises seven refreshes.
        Assert.Equal(7, game.CountRefreshes(() => game.Platform.Listener.BuySuccess("not in the catalogue")));
        // Two minutes and a second pass the waits of both banner and video. Without this run the
        // banner could be missing because of its wait and not because of the purchase, and the
        // video would not be offered again.
        game.Run(121);
        game.Platform.Calls.Clear();
        CallEverything();
        Assert.Equal(others, game.Platform.Calls);
        Assert.Equal(1000, game.Profile.CoinCount);

        void CallEverything()
        {
            Sdk.ShowInterstitial(SdkAgent.PagePause);
            Sdk.HideInterstitial();
            Sdk.ShowNative();
            Sdk.HideNative();
            Sdk.ShowBanner();
            Sdk.ShowVideo(autoAddCoin: false, null);
            Sdk.Buy("x");
            Sdk.Use(Props.Bomb);
            Sdk.AnalyticsLevelStart(3);
        }
    }

    [Fact]
    public void BannersComeAtMostEveryTwoMinutes()
    {
        // The waits add up: the calls come at 0, 119 and 121 seconds, so the second is refused and
        // the third goes through as the second banner.
        foreach (var (wait, shown) in new[] { (0, 1), (119, 1), (2, 2) })
        {
            game.Run(wait);
            Sdk.ShowBanner();
            Assert.Equal(shown, game.Platform.Calls.Count);
        }
    }

    [Fact]
    public void APackIsGrantedOneValueAtATime()
    {
        Assert.Equal(7, game.CountRefreshes(() => Sdk.BuySuccess("q9_tnvr4820316.salespack3.4999")));

        var profile = game.Profile;
        // The coins are the 1000 of a new profile plus 160000 from the pack.
        Assert.Equal(
            (161000, 10, 15, 49.99f),
            (profile.CoinCount, profile.GameBeforeItemBombBreaker, profile.SingleBoosterCount, profile.TotalPayMoney));
    }

    [Fact]
    public void APackAndAVideoFillAStockToTheLargestCountAndNoFurther()
    {
        var profile = game.Profile;
        (profile.CoinCount, profile.GameBeforeItemBombBreaker, profile.SingleBoosterCount) = (int.MaxValue - 1, 1, 1);
        // Together with the 1 set above this makes int.MaxValue - 1, so a grant of two or more
        // would wrap to a negative count if it were simply added.
        profile.AddGameBeforeItems(GameDataManager.BombItem, int.MaxValue - 2);
        profile.AddBoosters(BoosterType.SingleDestroy, int.MaxValue - 2);

        Sdk.BuySuccess(Products.SalesPack3.Id);
        _ = new FreeCoinItem(game.Stage.Scene, profile, game.Services.ResMgr);
        game.Run(2);

        Assert.Equal(
            (int.MaxValue, int.MaxValue, int.MaxValue),
            (profile.CoinCount, profile.GameBeforeItemBombBreaker, profile.SingleBoosterCount));
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(10, true)]
    public void OnlyAVideoWatchedToItsEndPaysAndItPaysEvenIfTheSceneIsLeft(int seconds, bool pays)
    {
        var button = new Button(game.Stage.Scene, null);
        Sdk.ShowVideo(autoAddCoin: true, button);
        // The clock alone moves on here, while the game itself stands still; the run after it lets
        // the game see the time that has passed.
        game.Clock.Advance(seconds);
        game.Run(1.1f);
        game.LoadScene("Empty");
        game.Run(117);

        // A paid video adds 30 coins and keeps both button and video unavailable. At this point
        // 1.1 + 117 = 118.1 seconds have been run, still under two minutes; the next three bring
        // it to 121.1, and the video is back.
        Assert.Equal((pays ? 1030 : 1000, !pays, !pays), (game.Profile.CoinCount, button.Interactable, Sdk.HasVideo()));
        game.Run(3);
        Assert.True(Sdk.HasVideo());
    }

    [Fact]
    public void ADoubleClickOnAVideoPaysOnce()
    {
        Sdk.ShowVideo(autoAddCoin: true, null);
        Sdk.ShowVideo(autoAddCoin: true, null);
        game.Clock.Advance(10);
        game.Run(3);

        Assert.Equal(1030, game.Profile.CoinCount);
    }

    /// <summary>
    /// Unknown keys are ignored, but another ID, a text cut short, a JSON null or an empty object
    /// must leave the path null without an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"ID":601,"stringValue":"/updates","extra":1}""", "/updates")]
    [InlineData("""{"ID":601,"Resp":0,"intValue":0,"stringValue":"/updates","stringValue2":null}""", "/updates")]
    [InlineData("""{"ID":40,"stringValue":"/updates"}""", null)]
    [InlineData("""{"ID":601,"stringValue":""", null)]
    [InlineData("null", null)]
    [InlineData("{}", null)]
    public void OnlyAWellFormedUpdateMessageNamesTheFolder(string json, string? folder)
    {
        game.Platform.Listener.OnSdkMessage(json);

        Assert.Equal(folder, game.Profile.HotfixPath);
    }

    [Theory]
    [InlineData(ProfileBounds.LongestPath, true)]
    [InlineData(ProfileBounds.LongestPath + 1, false)]
    public void AnUpdateFolderIsTakenOnlyIfItsNameCanBeAPath(int length, bool taken)
    {
        // The slash counts towards the length, so the whole name has exactly the given number of
        // characters.
        var folder = "/" + new string('u', length - 1);
        Sdk.HotFix(folder);

        Assert.Equal(taken ? folder : null, game.Profile.HotfixPath);
    }

    [Theory]
    [InlineData("0", true, 0)]
    [InlineData("1", false, 1)]
    [InlineData("2", false, 0)]
    [InlineData("leave", false, 0)]
    public void TheQuitDialogLeavesOrHidesItsAdvertisement(string answer, bool quits, int calls)
    {
        game.Platform.Listener.OnDialogPopUpCallBack(answer);

        Assert.Equal((quits, calls), (game.Platform.HasQuit, game.Platform.Calls.Count));
    }

    [Fact]
    public void InTheEditorAPurchaseSucceedsWithoutThePlatform()
    {
        var editor = new HeadlessGame(options: options => options with { InEditor = true });

        editor.Services.Sdk.Buy(Products.Coins[1].Id);

        Assert.Equal(6500, editor.Profile.CoinCount);
        Assert.Empty(editor.Platform.Calls);
    }
}
