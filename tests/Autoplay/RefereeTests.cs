/*
 * Checks that the autoplay referee tells a fair loss from a stall and from an error. Most tests
 * build a small level, plant a fault that goes off shortly after the start, and compare the
 * outcome that PlayOn returns. The last test leaves the referee out and calls RestCheck directly
 * on boards spoiled by hand.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;
using TessellaQuest.Workshop.Autoplay;

namespace TessellaQuest.Tests.Autoplay;

public sealed class RefereeTests
{
    /// <summary>
    /// Keyed by name because attribute arguments must be constants and cannot hold a delegate. The
    /// routines that repeat NextFrame int.MaxValue times stand for work that never finishes.
    /// </summary>
    static readonly Dictionary<string, Action<Board>> Sabotage = new()
    {
        ["nothing"] = _ => { },
        ["a lost flight"] = board => board.Run(board.Flight(Enumerable.Repeat(Wait.NextFrame, int.MaxValue).GetEnumerator())),
        ["a lost destruction"] = board => board.DestroyingItem++,
        ["an endless rainbow"] = board => board.RainbowEffect(Enumerable.Repeat(Wait.NextFrame, int.MaxValue).GetEnumerator()),
        ["an endless reward"] = board => board.InMagicCharging = true,
        ["a loss without a dialog"] = board => board.State = GameState.GameFailed,
        ["a stray piece"] = board => board.Nodes[0].Item!.LeaveNode(),
        ["an exception"] = _ => throw new InvalidOperationException(),
    };

    [Theory]
    [InlineData("nothing", Result.Loss)]
    [InlineData("a lost flight", Result.Stall)]
    [InlineData("a lost destruction", Result.Stall)]
    [InlineData("an endless rainbow", Result.Stall)]
    [InlineData("an endless reward", Result.Stall)]
    [InlineData("a loss without a dialog", Result.Stall)]
    [InlineData("a stray piece", Result.Error)]
    [InlineData("an exception", Result.Error)]
    internal void AGameThatHasBeenTamperedWithIsReported(string fault, Result expected)
    {
        // 999 cookies are out of reach in 5 moves, so the untouched game ends in a loss and not a
        // win.
        var level = new LevelDraft(5, 5) { Moves = 5, Targets = { new(TargetType.Cookie, 999, Color: 1) } };
        // Both players must lead to the same verdict, each in a new game, as the fault spoils the
        // one it is planted in.
        foreach (var monkey in (bool[])[false, true])
        {
            var game = new HeadlessGame(seed: 1, LevelWriter.Write(level));
            // The board is looked up when the callback runs, not while the game is being set up.
            // An exception thrown here therefore arises inside the running game and not in the
            // test itself.
            game.Stage.Root.After(0.1f, () => Sabotage[fault](game.Find<Board>()));
            Assert.Equal(expected, Referee.PlayOn(game, 1, seed: 1, monkey).Result);
        }
    }

    /// <summary>A profile that the game would not save is an error of the game's own, though it throws nothing.</summary>
    [Fact]
    public void AProfileOutOfBoundsIsAnError()
    {
        var level = new LevelDraft(5, 5) { Moves = 5, Targets = { new(TargetType.Cookie, 999, Color: 1) } };
        var game = new HeadlessGame(seed: 1, LevelWriter.Write(level));
        // Lands on -1 whatever the balance: with 50 coins it adds -51.
        game.Stage.Root.After(0.1f, () => game.Profile.AddCoins(-game.Profile.CoinCount - 1));

        var outcome = Referee.PlayOn(game, 1, seed: 1);
        Assert.Equal(Result.Error, outcome.Result);
        Assert.EndsWith("coinCount is -1, below zero.", outcome.Fault);
    }

    [Fact]
    public void ALevelThatCannotBeLoadedIsAnError() =>
        Assert.Equal(Result.Error, Referee.Play(new LevelTexts("nothing"), 1, seed: 1).Result);

    [Fact]
    public void TheRestCheckNoticesWhatIsOutOfPlace()
    {
        // Each change alone must make the check throw, so a fault that goes unnoticed cannot hide
        // behind another.
        Action<Play>[] faults =
        [
            game => game[0, 0].LocalPosition = new Vector2(0, 0.1f),
            game => game[0, 0].Color = 2,
            game => game[0, 0].ToBeCombine = true,
            game => game[0, 0].LeaveNode(),
            game => game[1, 0].Remove(),
        ];
        Assert.All(faults, fault =>
        {
            // A new board for each fault keeps an earlier change from causing the exception.
            var game = Play.Board("R / G");
            fault(game);
            Assert.Throws<InvalidOperationException>(() => RestCheck.Verify(game.State));
        });
    }
}
