/*
 * Drives the level map through a headless game and checks which chapter, page and level panel the
 * player's input leads to. MapVisit supplies the moves: OpenMap sets the progress, loads the map
 * scene and closes a discount, after which Swipe, OpenChapter and Choose act on what is shown. The
 * results are read back through Map and OfferedLevel, where null means that no chapter or no level
 * panel is open. Map looks up the map screen in the current scene, so the map must be loaded
 * first. xUnit builds a new instance for each case, so progress set in one never reaches another.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Screens.Map;
using TessellaQuest.Game.Screens.Shop;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Tests.Screens;

public sealed class MapTests
{
    readonly HeadlessGame game = new(levels: MapVisit.Levels);

    [Theory]
    [InlineData(-150, 1, 1)]
    [InlineData(-150, 150, 1)]
    [InlineData(-11, 60, 1)]
    [InlineData(150, 10, 0)]
    public void ADragTurnsOnePageHoweverSlowItIsAndIsNeverAClick(float points, int frames, int page)
    {
        // The null is what shows that the drag was not taken as a click, since a click would have
        // opened a chapter. The case of 150 points stays on page 0 because there is nothing before
        // the first page.
        game.OpenMap(reached: 100).Swipe(points, frames);
        Assert.Equal((page, null), (game.Map.CurLevelGroupIndex, game.Map.CurSmallGroupIndex));

        // The same drag is repeated one level down, where it must turn the pages of the open
        // chapter and choose no level.
        game.OpenChapter();
        game.Swipe(points, frames);
        Assert.Equal((page, null), (game.Map.CurSmallGroupIndex, game.OfferedLevel));
    }

    [Fact]
    public void AShortSlipIsStillAClickAndATurningStripTakesNeither()
    {
        // Click does not wait, so the strip is still turning when the next click and the swipe
        // arrive. The expected index of 1 comes from the button alone.
        game.OpenMap(reached: 100).Click("ButtonNext");
        game.Click(Vector2.Zero);
        game.Swipe(-150);
        Assert.Equal((1, null), (game.Map.CurLevelGroupIndex, game.Map.CurSmallGroupIndex));

        // At rest, 9 points still count as a click and open the chapter, while the 11 points tried
        // above already turn a page.
        game.Swipe(-9);
        Assert.Equal((1, 0), (game.Map.CurLevelGroupIndex, game.Map.CurSmallGroupIndex));
    }

    /// <summary>
    /// Level 49 is the first of the second chapter, so with 48 reached that chapter stays shut.
    /// </summary>
    [Theory]
    [InlineData(48, null)]
    [InlineData(49, 0)]
    public void AChapterOpensWithItsFirstLevel(int reached, int? page)
    {
        game.OpenMap(reached).Swipe(-50);
        game.OpenChapter();

        Assert.Equal(page, game.Map.CurSmallGroupIndex);
    }

    [Fact]
    public void TheLastChapterHasOnePageOfTwelveLevels()
    {
        game.OpenMap(reached: 300);
        // With 48 levels to a chapter, level 289 (6 × 48 + 1) begins the chapter with index 6.
        // Eight turns are more than enough to get there, and the surplus must leave the strip at
        // its end.
        for (var turn = 0; turn < 8; turn++)
            game.Swipe(-50);
        game.OpenChapter();
        game.Swipe(-50);

        var names = game.FindAll<UILevelItem>().Select(button => button.Name);
        Assert.Equal(Enumerable.Range(289, 12).Select(level => $"Level{level}"), names);
        Assert.Equal(0, game.Map.CurSmallGroupIndex);
    }

    [Fact]
    public void OnlyAReachedLevelOpensAndTheBackKeyRetracesTheWay()
    {
        game.OpenMap(reached: 3).OpenChapter();
        game.Choose("Level4");
        Assert.Null(game.OfferedLevel);
        game.Choose("Level3");
        Assert.Equal(3, game.OfferedLevel);

        // Each press undoes one step: first the panel, then the chapter, then the map itself. The
        // scene is checked only after a further step.
        game.PressKey(Key.Escape);
        Assert.Equal((null, 0), (game.OfferedLevel, game.Map.CurSmallGroupIndex));
        game.PressKey(Key.Escape);
        Assert.Null(game.Map.CurSmallGroupIndex);
        game.PressKey(Key.Escape);
        game.Step();
        Assert.Equal(SceneNames.Splash, game.SceneName);
    }

    [Theory]
    [InlineData(false, 0, null)]
    [InlineData(true, 3, 0)]
    public void TheMapReopensOnTheLastLevelStartedOnlyAfterALevelButtonWasPressed(bool pressed, int chapter, int? page)
    {
        // A tester's jump starts levels that no button chose, and the map's offers then go on from them.
        (game.Profile.LastPlayedLevelNumber, game.Profile.LevelChosen) = (150, pressed);
        // Level 150 lies in chapter (150 - 1) / 48 = 3, and as the sixth level there it is on page
        // 0. The profile is filled in before this call because the map takes its starting place
        // from it on loading.
        game.OpenMap(reached: 200);
        Assert.Equal((chapter, page), (game.Map.CurLevelGroupIndex, game.Map.CurSmallGroupIndex));
    }

    [Fact]
    public void ALevelThatCannotBeLoadedOpensNothingAndLeavesTheMapUsable()
    {
        var broken = new HeadlessGame(levels: new LevelTexts("?"), options: ForTesters);
        broken.OpenMap(reached: 3).OpenChapter();
        broken.Choose("Level2");
        Jump(broken, "77");

        // One line comes from the level button and one from the tester's jump, so both ways of
        // starting a level report the failure.
        Assert.Equal(2, broken.LogLines.Count(line => line.StartsWith("Fault: level")));
        Assert.Null(broken.OfferedLevel);
        broken.Choose("ButtonNext");
        Assert.Equal(1, broken.Map.CurSmallGroupIndex);
    }

    [Fact]
    public void AVideoButtonGreysWhenAnotherHasUsedTheVideoUp()
    {
        // The map's button is fetched before the store opens, because the store brings a second
        // VideoButton. That one is looked up within the store for the same reason.
        var button = game.OpenMap(reached: 1).Find<VideoButton>();
        game.Choose("ButtonCoin");
        game.Click(game.Find<VideoButton>(game.Find<UIStore>()));
        game.Clock.Advance(10);
        game.Run(3);
        game.Choose("ButtonClose");
        game.Click(button);

        Assert.False(button.Interactable);
        Assert.Single(game.Platform.Calls, "ShowVideo");
    }

    [Fact]
    public void OnlyATesterCanJumpToALevel()
    {
        Assert.False(game.OpenMap(reached: 1).Shows<LevelJump>());

        // Only level 1 is reached here, so arriving in level 77 also shows that a jump is not held
        // to the player's progress.
        var tester = new HeadlessGame(levels: MapVisit.Levels, options: ForTesters);
        Jump(tester.OpenMap(reached: 1), "77");
        Assert.Equal((SceneNames.Play, 77), (tester.SceneName, tester.Services.LevelLoader.Level));
    }

    /// <summary>
    /// A win offers the level after the one played, but none beyond the reached one: 5 leads to 6,
    /// while 50 with 40 reached gives 40. Nothing follows level 300. A replay offers the same level
    /// again, and a plain arrival offers none.
    /// </summary>
    [Theory]
    [InlineData(5, 40, "Win", 6)]
    [InlineData(50, 40, "Win", 40)]
    [InlineData(300, 301, "Win", null)]
    [InlineData(70, 70, "Replay", 70)]
    [InlineData(70, 70, "Plain", null)]
    public void AfterAGameTheMapOffersALevelAtOnceOrWhenItsDiscountHasGone(
        int played, int reached, string arrival, int? offered)
    {
        game.Profile.LevelProgress = reached;
        var discounts = 0;
        for (var visit = 0; visit < 40; visit++)
        {
            // Both values are set on each visit, because offering a level changes what the loader
            // holds: after a win on 5 it holds 6, and the next visit would start from there.
            game.Services.LevelLoader.LoadLevel(played);
            game.Profile.TempData.Arrival = Enum.Parse<MapArrival>(arrival);
            game.LoadScene(SceneNames.LevelSelect);
            if (game.Shows<UIDiscount>())
            {
                Assert.Null(game.OfferedLevel);
                discounts++;
                game.CloseDiscount();
            }

            Assert.Equal(offered, game.OfferedLevel);
        }

        // The bounds ask for an occasional discount among the 40 visits without fixing how often
        // it comes.
        Assert.InRange(discounts, 2, 16);
    }

    /// <summary>
    /// No discount comes at level 7. The cheapest pack is offered only below level 30 and only to a
    /// player who has paid nothing.
    /// </summary>
    [Theory]
    [InlineData(7, 0, "")]
    [InlineData(29, 0, "Discount0099 Discount0499")]
    [InlineData(30, 0, "Discount0499 Discount1999 Discount4999")]
    [InlineData(8, 0.99f, "Discount0499 Discount1999 Discount4999")]
    public void DiscountsSuitThePlayerAndOneLeftOpenGoesQuietlyWithTheMap(int reached, float paid, string expected)
    {
        (game.Profile.LevelProgress, game.Profile.TotalPayMoney) = (reached, paid);
        SortedSet<UIType> seen = [];
        for (var visit = 0; visit < 200; visit++)
        {
            game.Profile.TempData.Arrival = MapArrival.Replay;
            game.LoadScene(SceneNames.LevelSelect);
            // Nothing is closed between visits, so a discount that outlived its scene would be a
            // second open panel and fail here.
            var open = Assert.Single(Enum.GetValues<UIType>(), type => game.Game.Panels.GetPanel(type) is not null);
            seen.Add(open);
        }

        // LevelInfo is what a replay opens when no discount comes. The sorted set gives the rest
        // in the order of the enum, whatever order they turned up in.
        Assert.Equal(expected, string.Join(' ', seen.Except([UIType.LevelInfo])));
    }

    static GameOptions ForTesters(GameOptions options) => options with { TestMode = true };

    /// <summary>
    /// The click gives the field the focus that typing needs. The field is there only in a game
    /// made with ForTesters.
    /// </summary>
    static void Jump(HeadlessGame tester, string level)
    {
        tester.Click("InputField");
        tester.Type(level);
        tester.Choose("ButtonJump");
    }
}
