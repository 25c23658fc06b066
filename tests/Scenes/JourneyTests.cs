/*
 * Plays long stretches of the whole game through its headless form, as a player would. One test
 * wins the first level and restarts from the same data folder, one buys an item with the coins of
 * a video and returns to the map, and one lets a random player loose for an hour. They drive the
 * game by buttons, swipes and drags, and check the profile, the map and the platform calls that
 * result.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using TessellaQuest.Tests.Screens;
using TessellaQuest.Workshop.Autoplay;

namespace TessellaQuest.Tests.Scenes;

public sealed class JourneyTests
{
    [Fact]
    public void ANewPlayerLearnsWinsIsOfferedTheNextLevelAndFindsItAllAfterARestart()
    {
        using var data = new TemporaryFolder();
        var game = new HeadlessGame(dataFolder: data.Location);
        EnterFirstChapter(game);
        game.Choose("Level1");
        game.Choose("ButtonPlay");

        var play = game.Screen.Play;
        game.RunUntil(() => play.InNewbieHelp);
        game.FollowLesson();
        Assert.False(play.InNewbieHelp);
        var player = new SensiblePlayer(game, play, new Chance(1));
        // The limit on stage time keeps a player that gets stuck from looping for ever; the wait
        // for UIWin then fails the test.
        while (play.Board.State is not (GameState.GameWin or GameState.GameFailed) && game.Stage.Time < 600)
            player.Act();
        game.WaitFor<UIWin>();
        // Read while the win dialog is still up, for comparison with the saved total after the
        // restart.
        var pay = game.Find<CoinCounter>().CoinCount;
        game.Choose("ButtonQuit");

        Assert.Equal(2, game.OfferedLevel);
        Assert.True(pay >= CoinAward.LevelFinish);
        Assert.Equal(
            ["AnalyticsLevelStart 1", "AnalyticsLevelFinish 1"],
            game.Platform.Calls.Where(call => call.StartsWith("Analytics")));

        // A second game on the same folder knows only what the first one saved there.
        var restarted = new HeadlessGame(dataFolder: data.Location);
        EnterFirstChapter(restarted);
        Assert.Contains($"{1000 + pay:N0}", restarted.TextOf(restarted.Map).Split(' '));
        // Only level 1 has been won, so choosing Level3 first must not keep Level2 from being the
        // one offered.
        restarted.Choose("Level3");
        restarted.Choose("Level2");
        Assert.Equal(2, restarted.OfferedLevel);
    }

    [Fact]
    public void AnItemBoughtWithAVideosCoinsIsOnTheBoardAndTheMapReopensWhereItWasLeft()
    {
        var game = new HeadlessGame(levels: MapVisit.Levels);
        // Short by exactly what a video pays, so the purchase succeeds only if the video was paid
        // for, and leaves 0 coins.
        game.Profile.CoinCount = Price.GameBeforeItemRainbow - CoinAward.WatchVideo;
        game.OpenMap(reached: 70).Click("ButtonFree");
        game.Clock.Advance(10);
        game.Run(3);
        Assert.False(((Button)game.Find("ButtonFree")).Interactable);

        game.Swipe(-80, frames: 40);
        game.OpenChapter();
        game.Swipe(-80, frames: 40);
        // The first ItemSame opens the purchase and the second chooses the item bought. One of the
        // three bought is spent on the board, which leaves 2.
        foreach (var name in new[] { "Level70", "ItemSame", "ButtonBuy", "ItemSame", "ButtonPlay" })
            game.Choose(name);
        game.RunUntil(() => game.Board.Items.Any(item => item.Type == ItemType.CookieRainbow), within: 5);
        Assert.Equal((0, 2), (game.Profile.CoinCount, game.Profile.GameBeforeItemRainbow));

        game.Choose("ButtonPause");
        game.Choose("ButtonHome");
        // The two swipes, one among chapters and one among pages, moved both indices to 1.
        Assert.Equal((1, 1, null), (game.Map.CurLevelGroupIndex, game.Map.CurSmallGroupIndex, game.OfferedLevel));
    }

    [Fact]
    public void AnHourOfRandomInputRaisesNoErrorAndAlwaysLeavesAWayOn()
    {
        const int Visits = 30;
        const float VisitSeconds = 120;
        var game = new HeadlessGame();
        var wanderer = new Wanderer(game, new Chance(1));

        // 30 visits of 120 s make the hour. The fixed seed gives the wanderer the same choices on
        // the same game.
        for (var visit = 0; visit < Visits; visit++)
        {
            wanderer.Wander(VisitSeconds);
            wanderer.FindTheWayBack();
            wanderer.ChangeFortune();
        }

        Assert.DoesNotContain(game.LogLines, line => line.StartsWith("Fault"));
        // Guards against an hour that proves little: these seven kinds must have shown at some
        // time.
        Assert.Superset(
            new HashSet<string> { "UISplash", "UILevelInfo", "UIStore", "UIPause", "UIOutOfMove", "UIFailed", "UIWin" },
            wanderer.Seen);
    }

    static void EnterFirstChapter(HeadlessGame game)
    {
        game.RunUntil(() => game.Profile.LoadedResources);
        game.Run(1);
        game.Choose("ButtonStart");
        game.Choose("ButtonChapter1");
    }
}
