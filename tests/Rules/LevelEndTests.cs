/*
 * Checks when a level counts as won or lost, and what bonus time then does and pays. Goal and Reds
 * build a set-up that leaves a level with one reachable target; the tests make the deciding move
 * and call IsWon, which waits for the end and its panel. Many of them time the end to fall while
 * something is still running, since a verdict given too early is what they guard against.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Tests.Rules;

public sealed class LevelEndTests
{
    /// <summary>
    /// Clears the targets first, because Play adds a goal of 999 cookies that would keep the level
    /// from being won. With seconds at 0 the moves decide.
    /// </summary>
    static Action<LevelDraft> Goal(DraftTarget target, int moves = 30, int seconds = 0) => level =>
    {
        level.Targets.Clear();
        level.Targets.Add(target);
        (level.Moves, level.Seconds) = (moves, seconds);
    };

    /// <summary>
    /// Colour 1 is R in the notation.
    /// </summary>
    static Action<LevelDraft> Reds(int amount, int moves = 30, int seconds = 0) =>
        Goal(new(TargetType.Cookie, amount, Color: 1), moves, seconds);

    /// <summary>
    /// The single move lines up three reds: enough for a target of 3, one short of 4.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void TheLastMoveDecides(int wanted, bool won) =>
        Assert.Equal(won, Play.Board("R R G R", Reds(wanted, moves: 1)).Drag((0, 3), (0, 2)).IsWon());

    [Fact]
    public void TheWinWaitsForTheCascadeOfTheLastMoveWhichKeepsItsWordAndCharge()
    {
        // The reds meet the target, and each line that falls into the bottom row makes the next: six in all, the
        // last of them four purples, which charge the meter. The pieces that come in from the top change by seed;
        // with 56, 95 and 291 the check comes between two passes of the chain, when nothing falls or breaks.
        const string picture = """
            ?  ?  ?  ?  ?
            ?  ?  ?  ?  ?
            ?  ?  ?  ?  ?
            ?  ?  P  ?  ?
            ?  ?  B  ?  ?
            ?  P  O  P  ?
            P  O  Y  B  ?
            O  Y  G  Y  B
            R  R  G  R  G
            """;
        foreach (var seed in (ReadOnlySpan<int>)[1, 2, 3, 4, 5, 6, 7, 8, 56, 95, 291])
        {
            var game = Play.Open(picture, Reds(3), seed).UntilSettled().Drag((8, 3), (8, 2));
            var words = new List<string>();
            // The condition also samples the screen each time it is asked, noting each word once
            // in order of appearance, until bonus time begins.
            game.Until(() =>
            {
                var word = game.Game.FindAll<UITipWord>().SelectMany(tip => tip.Children).OfType<Image>();
                if (word.FirstOrDefault()?.Sprite?.Path is { } shown && !words.Contains(shown))
                    words.Add(shown);
                return game.State.State == GameState.BonusTime;
            });

            var board = game.State;
            // The board must be at rest at the very moment bonus time begins. The seed sits in
            // both tuples so that a failure tells which one it was.
            Assert.Equal((seed, 0, 0, false), (seed, board.DroppingItem, board.DestroyingItem, board.HasMatches()));
            Assert.Equal(
                (seed, "Textures/word/word_incredible Textures/word/word_complete"), (seed, string.Join(' ', words)));
            Assert.True(game.Rules.ChargePoint > 0);
        }
    }

    [Fact]
    public void BonusTimeTurnsMovesIntoBreakersAndPaysACoinForEachSpecialPiece()
    {
        // The rainbow, the breaker that stands apart, and the two cookies that the two moves left are spent on.
        var game = Play.Board("R R G R # # # @ # # # B", Reds(3, moves: 3)).Drag((0, 3), (0, 2));
        Assert.True(game.IsWon());
        // A cookie that bonus time has turned into a breaker counts as special here, because
        // Broken holds the type at the time of breaking.
        var specials = game.Broken.Count(piece => piece.Type.IsSpecial());
        Assert.InRange(specials, 4, 6);
        // One coin for each special piece on top of 1010, so four of them make 1014.
        Assert.Equal((0, 1000 + 10 + specials), (game.State.MoveLeft, game.Game.Profile.CoinCount));
        Assert.Single(game.Game.Platform.Calls, call => call.Contains("success"));
    }

    /// <summary>
    /// The swap lines up three reds and also uses up the last count of the timebomb. With 4 wanted
    /// the level is lost; with 3 the finished target outweighs the danger.
    /// </summary>
    [Theory]
    [InlineData("Bt1 # R R G R / # # # # # #")]
    [InlineData("Y # R R G R / M # # # # #")]
    public void ATimebombOrAMonsterLosesTheLevelUnlessItsTargetsAreDone(string picture)
    {
        Assert.False(Play.Board(picture, Reds(4)).Drag((0, 5), (0, 4)).IsWon());
        Assert.True(Play.Board(picture, Reds(3)).Drag((0, 5), (0, 4)).IsWon());
    }

    [Fact]
    public void TheClockLosesTheLevelUnlessABlastUnderWayCompletesItsTargets()
    {
        Assert.False(Play.Board("R # G-", Reds(1, seconds: 5)).IsWon());

        var game = Play.Board("R # G-", Reds(1, seconds: 5));
        // Taps the breaker about 0.2 seconds before the clock ends, so that its blast is still
        // under way at zero.
        game.Until(() => game.State.TimeLeft == 1).Wait(0.8f).Tap(0, 2);
        Assert.True(game.IsWon());
        Assert.DoesNotContain(game.Game.Platform.Calls, call => call.Contains("success"));
    }

    [Fact]
    public void ATimedWinSpendsSecondsInsteadOfMoves()
    {
        var game = Play.Board("R # G- / # # # / B # Y", Reds(1, seconds: 50)).Tap(0, 2);
        var left = game.Until(() => game.State.State == GameState.BonusTime).State.TimeLeft;
        Assert.True(game.IsWon());
        // The tap costs one of 30 moves. Bonus time then takes two seconds, one for each cookie
        // left, B and Y, and no further move.
        Assert.Equal((left - 2, 29), (game.State.TimeLeft, game.State.MoveLeft));
    }

    [Fact]
    public void TheLastMoveIsNotJudgedBeforeASecondBombHasGoneOffOrABearHasLanded()
    {
        // Whenever the two-second check happens to fall.
        for (var delay = 0f; delay < 2; delay += 0.25f)
        {
            Assert.True(Play.Board("R* H2", Goal(new(TargetType.HardStone), moves: 1)).Wait(delay).Tap(0, 0).IsWon());

            // Combined delegates run in order, so the bear and its jelly are added after Goal has
            // set the target.
            var bear = Goal(new(TargetType.Bear), moves: 1)
                + (level => (level[0, 0].Bear, level[0, 0].Jelly) = ('A', 1));
            Assert.True(Play.Board("R- S5", bear).Wait(delay).Tap(0, 0).IsWon());
        }
    }

    [Fact]
    public void TheWinWaitsForARunningRainbow()
    {
        var game = Play.Board("@ R G R| B R| Y R|").Drag((0, 0), (0, 1)).Wait(0.3f);
        // Meets the goal by hand while the rainbow is still at work, so the win is due before the
        // rainbow has finished.
        game.State.Level.GameTargetData[0].Amount = 0;
        game.Until(() => game.State.State == GameState.BonusTime);
        Assert.False(game.State.InRainbowDestroy);
        Assert.True(game.IsWon());
    }

    /// <summary>
    /// The reds break at columns 3 to 5, out of touch with the stone at column 1, so it takes the
    /// monster's leap to break it.
    /// </summary>
    [Fact]
    public void AMonstersLastLeapMayStillCompleteTheTargets() => Assert.True(
        Play.Board("Y S1 # R R G R / M # # # # # #", Goal(new(TargetType.Stone))).Drag((0, 6), (0, 5)).IsWon());

    [Fact]
    public void ABoardFullOfRainbowsPaysForAllOfThemWithinAMinute()
    {
        // Nine rows with six rainbows each make the 54 below. A goal of 0 reds is met from the
        // start.
        var game = Play.Open(string.Join(" / ", Enumerable.Repeat("? @ @ ? @ @ ? @ @", 9)), Reds(0, moves: 1));
        Assert.True(game.IsWon());
        Assert.True(game.Game.Profile.CoinCount >= 1000 + 10 + 54);
    }

    [Fact]
    public void TheCoverOfAnExplodingTimebombCounts()
    {
        var game = Play.Board("Bt1 # G # Y|", level =>
        {
            level[0, 0].Lock = level[0, 2].Lock = 2;
            level.Targets.Add(new(TargetType.Lock));
        });
        Assert.False(game.Tap(0, 4).IsWon());
        // Two cells are covered and one lock is still wanted, so the timebomb's own cover was
        // counted although the level is lost.
        Assert.Equal(1, game.Left(TargetType.Lock));
    }
}
