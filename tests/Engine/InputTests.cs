/*
 * Plays drags, taps, raw pointer events and a key press on small boards, then checks the resulting
 * picture and the moves left. Cells are given as row and column, and UntilSettled has to come
 * before a check that needs the board at rest. A drawn board starts with 30 moves unless the level
 * is changed, so 30 afterwards means that the input cost nothing.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Tests.Engine;

public sealed class InputTests
{
    [Theory]
    [InlineData("no line", "R G")]
    [InlineData("a stone", "R- S1")]
    [InlineData("a fixed stone", "R- F1")]
    [InlineData("an empty cell", "R- .")]
    [InlineData("a monster", "R- M")]
    [InlineData("a rainbow and a cat", "@ K")]
    [InlineData("a rainbow and a coconut", "N1 @")]
    public void ARefusedSwapLeavesTheBoardAsItWas(string reason, string row)
    {
        var game = Play.Board($"Y {row}").Drag((0, 1), (0, 2)).UntilSettled();
        Assert.Equal((reason, $"Y {row}", 30), (reason, game.Picture, game.State.MoveLeft));
    }

    [Fact]
    public void WallsLocksAndMovingOilRefuseASwapThatWouldMatch()
    {
        Refuses(level => level.Walls.Add((new(0, 2), new(0, 3))));
        Refuses(level => level[0, 2].Lock = 1);
        Refuses(level => level[0, 3].MovingOil = 1);

        static void Refuses(Action<LevelDraft> obstacle) =>
            Play.Board("R R G R", obstacle).Drag((0, 3), (0, 2)).UntilSettled().Shows("R R G R");
    }

    [Fact]
    public void ADragAlongAnExactDiagonalSwapsNothing()
    {
        var game = Play.Board("R G B / Y O- P / B R G");
        foreach (var corner in new[] { (0, 0), (0, 2), (2, 0), (2, 2) })
            Assert.Equal(30, game.Drag((1, 1), corner).UntilSettled().State.MoveLeft);
    }

    [Fact]
    public void APressAMoveAndAReleaseInOneFrameSwap()
    {
        var game = Play.Board("R R G R");
        var (input, camera) = (game.Game.Stage.Input, game.Game.Stage.Camera);
        input.Send(PointerPhase.Down, camera.WorldToScreen(game.At(0, 3).Position));
        input.Send(PointerPhase.Up, camera.WorldToScreen(game.At(0, 2).Position));
        game.Wait(0.1f).UntilSettled().Shows(". . . G");
    }

    [Fact]
    public void ABreakerGoesOffOnASecondPressAnywhereOrOnOneTapIfItCannotBeSwapped()
    {
        // One tap on the breaker in column 1 and a double tap on the rainbow in column 3 do
        // nothing. A press on column 0 followed by one on the breaker sets it off, and the last
        // breaker, next to H1, goes off on one tap: two moves, 30 to 28.
        var game = Play.Board("G R| B @ H1 Y|").Tap(0, 1).UntilSettled().DoubleTap(0, 3).UntilSettled();
        Assert.Equal(30, game.State.MoveLeft);

        game.Tap(0, 0).Tap(0, 1).UntilSettled().Tap(0, 5).UntilSettled().Shows("G . B @ H1 .");
        Assert.Equal(28, game.State.MoveLeft);
    }

    [Fact]
    public void ATapOnABombThatWaitsForItsSecondBlastSpendsNoMove()
    {
        // The first tap costs the one move, 30 to 29, and the wait of 0.6 ends between the two
        // blasts.
        var game = Play.Board("R*").Tap(0, 0).Wait(0.6f);
        Assert.True(game[0, 0].IsSecondBomb);
        Assert.Equal(29, game.DoubleTap(0, 0).UntilSettled().State.MoveLeft);
    }

    [Fact]
    public void TheLastMoveIsMadeOnlyOnce()
    {
        var game = Play.Board("R R G R # B B Y B", level => level.Moves = 1).Drag((0, 3), (0, 2));
        // Calls the engine directly, past the pointer input. The swap would line up three B in
        // columns 5 to 7, so the unchanged right half shows that it was refused.
        game.Rules.Engine.Swaps.Swap(game[0, 8], game[0, 7]);
        game.Wait(1).Shows(". . . G # B B Y B");
        Assert.Equal(0, game.State.MoveLeft);
    }

    [Fact]
    public void ADragBegunEarlierStartsNoSwapOnceTheLevelIsLost()
    {
        var game = Play.Board("R R G R", level => level.Seconds = 5);
        game.Game.Press(game.At(0, 3).Position);
        game.Until(() => game.State.State == GameState.GameFailed).Game.Release(game.At(0, 2).Position);
        Assert.False(game[0, 3].Swapping);
    }

    [Fact]
    public void ASwapWhosePieceIsDestroyedOnTheWayIsCalledOff()
    {
        var game = Play.Board("R R G R").Drag((0, 3), (0, 2));
        // The G is still the piece at column 2 here. Once it is gone the swap is undone, and the R
        // is back in column 3.
        game.Rules.Engine.Destruction.Destroy(game[0, 2]);
        game.UntilSettled().Shows("R R . R");
        Assert.Equal(30, game.State.MoveLeft);
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 35)]
    public void TheCheatKeysWorkOnlyInTestMode(bool testMode, int moves)
    {
        var game = new HeadlessGame(options: options => options with { TestMode = testMode });
        game.StartLevel(3);
        var board = game.Find<Board>();
        board.MoveLeft = 30;
        game.PressKey(Key.Up);
        Assert.Equal(moves, board.MoveLeft);
    }
}
