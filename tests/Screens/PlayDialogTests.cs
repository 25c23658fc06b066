/*
 * Plays levels to their end and follows the dialogs that come then: out of moves, failed, win, and
 * the pause dialog. Player.Draft makes a level that is practically lost unless few cookies are
 * asked for, Player.Start runs it past the banner, and PlayToTheEnd swaps until the board no
 * longer waits for a move. WaitFor and ClickAndWait then give a dialog time to settle before the
 * next click. The checks compare coins, moves, progress and the calls recorded by the platform.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Screens.Map;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Game.Screens.Shop;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Tests.Screens;

public sealed class PlayDialogTests
{
    [Fact]
    public void APlayerLosesPlaysOnLosesAgainAndIsOfferedTheSameLevel()
    {
        // Progress is ahead of the level, so that the map's offer of level 3 at the end can only
        // come from the level played.
        var game = Player.Start(Player.Draft(moves: 1), level: 3, progress: 5);
        game.PlayToTheEnd();
        Assert.Contains("with 5 more moves", game.TextOf(game.WaitFor<UIOutOfMove>()));
        game.ClickAndWait("ButtonBuy");
        // A new profile has 1000 coins and the first continuation costs 900.
        Assert.Equal((100, 5), (game.Profile.CoinCount, game.Board.MoveLeft));
        Assert.False(game.Shows<ExPanel>());

        game.PlayToTheEnd();
        Assert.Equal(1200, game.Find<BuyButton>(game.WaitFor<UIOutOfMove>()).Price);
        game.Click("ButtonClose");
        game.WaitFor<UIFailed>();
        game.ClickAndWait("ButtonReplay");

        Assert.Equal(SceneNames.LevelSelect, game.SceneName);
        Assert.Contains("Level 3", game.TextOf(game.Find<UILevelInfo>()));
        // The level was lost twice but is reported as failed once, when the player gives up.
        Assert.Single(game.Platform.Calls, "AnalyticsLevelFailed 3");
    }

    [Fact]
    public void EachLossByTheClockIsOneStepUpInPrice()
    {
        var draft = Player.Draft();
        draft.Seconds = 5;
        var game = Player.Start(draft);
        // This is exactly 900 + 1200 + 1500 + 1500, so the coins end at 0 only if each dialog
        // charges once, despite the double click. The price stops rising at 1500.
        game.Profile.CoinCount = 5100;

        foreach (var price in new[] { 900, 1200, 1500, 1500 })
        {
            var dialog = game.WaitFor<UIOutOfMove>();
            Assert.Contains("Out of Time", game.TextOf(dialog));
            Assert.Equal(price, game.Find<BuyButton>().Price);
            game.Click("ButtonBuy");
            game.Click("ButtonBuy");
            Assert.Equal(20, game.Board.TimeLeft);
            // The old dialog must be gone before the next round, or WaitFor would find it instead
            // of the new one.
            game.RunUntil(() => !dialog.Active);
        }

        Assert.Equal(0, game.Profile.CoinCount);
    }

    /// <summary>
    /// The bomb ends the game after one move. Of 10 moves 9 are left and none are added, but a
    /// player on the last move gets 5. A level with a clock adds 20 seconds, even when time was
    /// left.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 9, "the moves you have left")]
    [InlineData(1, 0, 5, "with 5 more moves")]
    [InlineData(10, 200, 9, "with 20 more seconds!")]
    [InlineData(1, 200, 5, "with 20 more seconds and 5 more moves")]
    public void AfterATimebombThePlayerGetsWhatWasOfferedAndPlaysOn(
        int moves, int seconds, int movesAfter, string offer)
    {
        var draft = Player.Draft(moves);
        draft.Seconds = seconds;
        (draft[5, 5].Piece, draft[5, 5].Color) = (ItemType.Timebomb, 6);
        var game = Player.Start(draft);
        game.PlayToTheEnd();

        var text = game.TextOf(game.WaitFor<UIOutOfMove>());
        Assert.Contains("A timebomb went off.", text);
        Assert.Contains(offer, text);
        game.Click("ButtonBuy");
        // This is long enough for the board to settle and for the dialog to return if the bomb
        // still counted as a loss.
        game.Run(8);

        Assert.False(game.Shows<ExPanel>());
        Assert.Equal((GameState.WaitUserSwap, movesAfter), (game.Board.State, game.Board.MoveLeft));
    }

    [Fact]
    public void AMonsterIsBlamedForItsOwnLossAlone()
    {
        var draft = Player.Draft();
        draft[1, 5].Piece = ItemType.Monster;
        var game = Player.Start(draft);
        game.PlayToTheEnd();
        Assert.Contains("monster", game.TextOf(game.WaitFor<UIOutOfMove>()));

        // The game goes on after the monster's loss, so the cause must be found afresh for the
        // next one.
        game.ClickAndWait("ButtonBuy");
        game.PlayToTheEnd();
        Assert.Contains("You have no moves left.", game.TextOf(game.WaitFor<UIOutOfMove>()));
    }

    [Fact]
    public void APlayerShortOfCoinsBuysSomeAndComesBackToTheDialog()
    {
        var game = Player.Start(Player.Draft(moves: 1));
        // One coin short of the price of 900.
        game.Profile.CoinCount = 899;
        game.PlayToTheEnd();
        var dialog = game.WaitFor<UIOutOfMove>();
        game.ClickAndWait("ButtonBuy");
        Assert.True(game.Shows<UIStore>());
        // The failed purchase takes nothing, and the board stays lost while the store is open.
        Assert.Equal((899, GameState.GameFailed), (game.Profile.CoinCount, game.Board.State));

        game.Click(Products.Coins[0].Id);
        game.Platform.Listener.BuySuccess(Products.Coins[0].Id);
        game.ClickAndWait("ButtonClose");
        // The dialog has stayed open beneath the store, and its own coin display must follow the
        // purchase: 899 + 1000.
        Assert.Equal("1,899", game.TextOf(game.Find<CoinPill>(dialog)));

        game.ClickAndWait("ButtonBuy");
        Assert.Equal((999, GameState.WaitUserSwap), (game.Profile.CoinCount, game.Board.State));
    }

    /// <summary>
    /// Winning the level just reached moves progress from 4 to 5, while winning the earlier level 2
    /// leaves it at 4.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(2, 4)]
    public void AWinPaysOnceAndItsVideoOnceMore(int level, int progressAfter)
    {
        var game = Player.Start(Player.Draft(moves: 30, cookies: 3), level, progress: 4);
        game.PlayToTheEnd();
        game.WaitFor<UIWin>();
        // Asking for the win dialog a second time must not pay a second time.
        game.Screen.ShowWin();
        // The counter runs up to the award, so it is read only after it has had time to finish.
        game.Run(10);
        var pay = game.Find<CoinCounter>().CoinCount;
        Assert.True(pay > CoinAward.LevelFinish);
        Assert.Equal((1000 + pay, progressAfter), (game.Profile.CoinCount, game.Profile.LevelProgress));

        var video = game.Find("ButtonWatchVideo");
        game.Click(video);
        game.Click(video);
        Assert.Equal(1000 + 2 * pay, game.Profile.CoinCount);
        // The blanks on both sides keep the amount from matching part of a longer number.
        Assert.Contains($" {2 * pay} ", game.TextOf(game.Find<UIWin>()));

        game.ClickAndWait("ButtonQuit");
        Assert.Equal(SceneNames.LevelSelect, game.SceneName);
        Assert.Contains($"Level {level + 1}", game.TextOf(game.Find<UILevelInfo>()));
        Assert.Single(game.Platform.Calls, $"AnalyticsLevelFinish {level}");
    }

    /// <summary>A tester may play a level from an update beyond the last one.</summary>
    [Fact]
    public void AWinOnTheMostCoinsAndBeyondTheLastLevelKeepsTheProfileToWhatASaveHolds()
    {
        var beyond = ProfileBounds.HighestLevel;
        var game = Player.Start(Player.Draft(moves: 30, cookies: 3), level: beyond, progress: beyond);
        // Half an award below the largest int, so adding the whole award would overflow. The coins
        // must stop at the maximum instead, and progress must stay at the highest level.
        game.Profile.CoinCount = int.MaxValue - CoinAward.LevelFinish / 2;
        game.PlayToTheEnd();
        game.WaitFor<UIWin>();
        game.Click("ButtonWatchVideo");
        Assert.Equal((int.MaxValue, beyond), (game.Profile.CoinCount, game.Profile.LevelProgress));
    }

    [Fact]
    public void ThePauseDialogSwitchesTheAudioAndLeadsHome()
    {
        var game = Player.Start(Player.Draft());
        game.ClickAndWait("ButtonPause");
        game.Click("ButtonMusicOn");
        Assert.Equal((true, false), (game.Services.Audio.BgmOff, game.Services.Audio.SoundOff));
        game.ClickAndWait("ButtonResume");
        Assert.False(game.Shows<UIPause>());

        // Two presses in a row must open one dialog. With the one opened by the button, that makes
        // two interstitials in all.
        game.PressKey(Key.Escape);
        game.PressKey(Key.Escape);
        game.WaitFor<UIPause>();
        Assert.Equal(2, game.Platform.Calls.Count(call => call == "ShowInterstitial pause"));

        game.Click("ButtonHome");
        game.ClickAndWait("ButtonRetry");
        Assert.Equal(SceneNames.LevelSelect, game.SceneName);
        // Leaving a level halfway counts as losing it.
        Assert.Single(game.Platform.Calls, "AnalyticsLevelFailed 1");
    }

    [Fact]
    public void ALevelThatIsWonCannotBeLeftThroughThePauseDialog()
    {
        var game = Player.Start(Player.Draft(moves: 30, cookies: 3));
        game.PlayToTheEnd();
        // PlayToTheEnd returns as soon as no move is awaited, which can be before the bonus
        // begins.
        game.RunUntil(() => game.Board.State == GameState.BonusTime);
        game.Click("ButtonPause");
        Assert.False(game.Shows<UIPause>());

        game.ClickAndWait("ButtonSettings");
        Assert.False(((Button)game.Find("ButtonHome")).Interactable);
        // Neither click may leave the level, so the win and its progress still come.
        game.Click("ButtonHome");
        game.Click("ButtonRetry");
        game.WaitFor<UIWin>();
        game.ClickAndWait("ButtonQuit");
        Assert.Equal((SceneNames.LevelSelect, 2), (game.SceneName, game.Profile.LevelProgress));
    }
}
