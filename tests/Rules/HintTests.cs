/*
 * Covers the search for a move, the hint that it feeds, and what the game does when no move is
 * left: reshuffle, plant a bomb, or lose. Boards come from Play.Open, which leaves the game
 * unsettled, so the tests step the clock themselves to catch a given moment.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Rules;
using TessellaQuest.Headless;
using TessellaQuest.Workshop.Autoplay;

namespace TessellaQuest.Tests.Rules;

public sealed class HintTests
{
    /// <summary>
    /// The columns follow the order of HintItems, with the piece to move first: in "P P G P" the
    /// purple at 3 joins those at 1 and 0. A breaker needs no partner, hence the lone 4. No move
    /// gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("P P G P", "3 1 0")]
    [InlineData("R G R / B R B", "1 0 2")]
    [InlineData("R R G R B- @", "5 4")]
    [InlineData("R R G R B-", "4")]
    [InlineData("R R F1 R", "")]
    [InlineData("@ K / S1 #", "")]
    public void TheSearchPrefersARainbowThenABreakerThenALine(string picture, string columns)
    {
        var search = new MoveSearch(Play.Open(picture).State);
        Assert.Equal(columns != "", search.FindMove());
        Assert.Equal(columns, string.Join(' ', search.HintItems.Select(item => item.Node.Column)));
    }

    [Fact]
    public void EveryMoveThatTheSearchReportsIsOneThatTheInputAccepts()
    {
        var reported = 0;
        for (var level = 1; level <= 150; level++)
        {
            var game = new HeadlessGame(level, new ScrambledLevels());
            game.StartLevel(level);
            var play = game.Find<LevelPlay>();
            game.RunUntil(() => play.IsAtRest || play.Board.State != GameState.WaitUserSwap);
            var search = new MoveSearch(play.Board);
            // Boards that are not at rest or have no move prove nothing and are passed over; the
            // count at the end keeps the test from passing on too few boards.
            if (!play.IsAtRest || !search.FindMove())
                continue;
            Assert.Contains(Moves.On(play), move => move.From == search.HintItems[0].Node);
            reported++;
        }

        Assert.True(reported > 100);
    }

    [Fact]
    public void AHintShowsAfterNineIdleSecondsAndStopsAtATouch()
    {
        var game = Play.Open("R R G R").Wait(8.9f);
        Assert.DoesNotContain(game.State.Items, item => item.Look.IsHinting);
        // 8.9 and 0.2 seconds step over the nine-second mark. The three reds that would form the
        // line are marked, and the green between them is not.
        Assert.Equal([true, true, false, true], game.Wait(0.2f).State.Items.Select(item => item.Look.IsHinting));
        Assert.DoesNotContain(game.Tap(0, 2).State.Items, item => item.Look.IsHinting);
    }

    [Fact]
    public void ASecondReshufflePlantsABombWhereItTakesNothingThatTheLevelNeeds()
    {
        // Several seeds, because with one the needed pieces might be spared by luck. The green
        // cookie is the piece that may be replaced.
        for (var seed = 0; seed < 8; seed++)
        {
            var game = Play.Open("K S1 H1 X1 Bf G N1", seed: seed, setUp: level =>
                level.Targets.AddRange([new(TargetType.Stone), new(TargetType.Coconut)]));
            game.Until(() => game[0, 5].Type.IsBombBreaker()).UntilSettled().Shows("K S1 H1 X1 Bf R* N1");
        }
    }

    [Fact]
    public void APlantedBombDropsTheMovingOilOfThePieceThatItReplacesSoThatItIsAMove()
    {
        var game = Play.Open("K S1 H1 X1 Bf G N1", setUp: level =>
        {
            level.Targets.AddRange([new(TargetType.Stone), new(TargetType.Coconut)]);
            level[0, 5].MovingOil = 1;
        });
        game.Until(() => game[0, 5].Type.IsBombBreaker()).UntilSettled().Shows("K S1 H1 X1 Bf R* N1");
        Assert.Null(game[0, 5].MovableOil);
        Assert.NotEmpty(Moves.On(game.Rules));
    }

    [Fact]
    public void ABombWithNoCellToStandInGoesOffAndWhatItBreaksCounts()
    {
        // The lock rules out the green cookie as a place for the bomb. Both goals reach 0 with all
        // 30 moves left, so the blast counts without costing a move.
        var game = Play.Open("H1 H1 G", level =>
        {
            level[0, 2].Lock = 1;
            level.Targets.AddRange([new(TargetType.HardStone), new(TargetType.Lock)]);
        });
        game.Until(() => Moves.On(game.Rules).Count > 0);
        Assert.Equal((0, 0, 30), (game.Left(TargetType.HardStone), game.Left(TargetType.Lock), game.State.MoveLeft));
    }

    /// <summary>
    /// IsWon first waits for a win or a loss, so this also shows that the game comes to an end by
    /// itself.
    /// </summary>
    [Fact]
    public void ABoardOnWhichNoMoveCanEverComeIsLost() => Assert.False(Play.Open("Bf K").IsWon());

    [Fact]
    public void AReshuffleThatWasRefusedIsTriedAgain()
    {
        var game = Play.Open("R G").Wait(2.5f);
        // Makes the board look as if a swap were under way, which holds the reshuffle back. The
        // count must come down again for the retry to succeed.
        game.State.SwappingItem++;
        Assert.Equal(GameState.WaitUserSwap, game.Wait(8).State.State);
        game.State.SwappingItem--;
        game.Until(() => game.State.State == GameState.NoMatchesRegenerate);
    }

    [Fact]
    public void TheEndOfAReshuffleDoesNotUndoALoss()
    {
        // The reshuffle is running at 3.9 seconds and the clock runs out at 4, so the loss falls
        // in the middle of it and must still stand three seconds later.
        var game = Play.Open("R G", level => level.Seconds = 4).Wait(3.9f);
        Assert.Equal(GameState.NoMatchesRegenerate, game.State.State);
        Assert.Equal(GameState.GameFailed, game.Wait(3).State.State);
    }
}
