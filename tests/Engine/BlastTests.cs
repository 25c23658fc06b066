/*
 * Plays special pieces against each other on small boards written as text, and checks which pieces
 * broke, what is left and how many moves remain. A test builds a board, makes a move, then waits
 * for a set time or until all is settled. Some reach into the engine midway, to destroy or replace
 * a piece while an effect is still running, so the moment at which they do so matters.
 */
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Tests.Engine;

public sealed class BlastTests
{
    /// <summary>Two pieces in the middle of a field of stones, in which nothing falls and each hit shows.</summary>
    static Play Field(string left, string right) => Play.Board($"""
        H9 H9 H9     H9      H9 H9
        H9 H9 H9     H9      H9 H9
        H9 H9 {left} {right} H9 H9
        H9 H9 H9     H9      H9 H9
        H9 H9 H9     H9      H9 H9
        """);

    /// <summary>
    /// In a shape, x marks a cell that was hit and a slash ends a row. The effect is centred on
    /// where the special piece lands: dragging G onto R| brings R| back to column 2, so column 2 is
    /// cleared and not column 3.
    /// </summary>
    [Theory]
    [InlineData("R-", "G", ". . . . . . / . . . . . . / x x x x x x / . . . . . . / . . . . . .")]
    [InlineData("G", "R|", ". . x . . . / . . x . . . / . . x . . . / . . x . . . / . . x . . .")]
    [InlineData("R*", "G", ". . . x . . / . . x x x . / . x x x x x / . . x x x . / . . . x . .")]
    [InlineData("R|", "G|", ". . . x . . / . . . x . . / x x x x x x / . . . x . . / . . . x . .")]
    [InlineData("R*", "G*", ". x x x x . / x x x x x x / x x x x x x / x x x x x x / . x x x x .")]
    [InlineData("R*", "G-", ". . x x x . / x x x x x x / x x x x x x / x x x x x x / . . x x x .")]
    [InlineData("R|", "G*", ". . x x x . / x x x x x x / x x x x x x / x x x x x x / . . x x x .")]
    [InlineData("@", "@", "x x x x x x / x x x x x x / x x x x x x / x x x x x x / x x x x x x")]
    public void EachPairClearsItsShape(string dragged, string other, string shape)
    {
        var game = Field(dragged, other).Drag((2, 2), (2, 3)).Wait(2.5f);
        game.HasBroken(shape);
        // A board starts with 30 moves, and the whole combination costs one.
        Assert.Equal(29, game.State.MoveLeft);
    }

    [Fact]
    public void ABombThatABeamCrossesGoesOffTwiceAndLeavesNothing()
    {
        var game = Play.Board("R- H9 H9 G* H9").Tap(0, 0).UntilSettled();
        // The same bomb is counted once for each time it goes off.
        Assert.Equal(2, game.Broken.Count(piece => piece.Type == ItemType.Cookie4BombBreaker));
        Assert.Null(game.At(0, 3).Item);
    }

    [Fact]
    public void AYoungBombThatItsOwnSwapUnderminesStillFallsAndGoesOff()
    {
        var game = Play.Board("# R # / R Y R");
        game[1, 1].Remove();
        // The bomb is put in just before the drag. The swap lifts it to the upper row and
        // completes three reds below, which vanish from under it.
        game.Rules.Engine.Factory.InstantiateItem(game.At(1, 1), ItemType.Cookie4BombBreaker);
        game.Drag((0, 1), (1, 1)).UntilSettled().Shows("# . # / . . .");
    }

    [Fact]
    public void ABombThatMakesALineAndABigCrossAtOnceStillGoesOffAgain()
    {
        // The swap puts G* beside the two greens and at the same time joins it with R-, so two
        // causes claim the bomb at once. It must be counted once more, not dropped or doubled.
        var game = Play.Board("G G R- G*").Drag((0, 2), (0, 3)).Wait(4);
        Assert.Single(game.Broken, piece => piece.Type == ItemType.Cookie4BombBreaker);
    }

    [Fact]
    public void ARainbowThatCannotStartLeavesInputOpen()
    {
        var game = Play.Board("@ R G");
        var rainbow = game[0, 0];
        // The rainbow is already being destroyed when it is asked to start, so the effect must not
        // take hold of input that nothing would release.
        game.Rules.Engine.Destruction.Destroy(rainbow, forced: true);
        game.Rules.Engine.Rainbows.RainbowWithNothing(rainbow);
        Assert.False(game.State.InRainbowDestroy);
        game.UntilSettled().Shows(". R G");
    }

    [Theory]
    [InlineData("R")]
    [InlineData("R|")]
    public void ARainbowSparesWhatHasTakenThePlaceOfAPieceThatItPicked(string partner)
    {
        // At 0.65 seconds the rainbow has picked its reds but not yet broken them. One is then
        // destroyed by other means, and the other gives way to a green piece, which must survive.
        var game = Play.Board($"@ {partner} # R # R").Drag((0, 0), (0, 1)).Wait(0.65f);
        game.Rules.Engine.Destruction.Destroy(game[0, 3]);
        game[0, 5].Remove();
        game.Rules.Engine.Factory.InstantiateItem(game.At(0, 5), ItemType.Cookie4);
        game.UntilSettled().Shows(". . # . # G");
    }

    [Fact]
    public void TheEndOfADestructionLeavesTheCellsNewPieceAlone()
    {
        var game = Play.Board("R G");
        game.Rules.Engine.Destruction.Plan(game[0, 0], ItemType.CookieRainbow);
        game.Rules.Engine.Destruction.Destroy(game[0, 0]);
        // The new piece enters the cell while the old one is still breaking; when that ends, only
        // the old piece may be cleared away.
        game.Rules.Engine.Factory.InstantiateItem(game.At(0, 0), ItemType.Cookie5);
        game.UntilSettled().Shows("B G");
    }

    [Fact]
    public void ARainbowTakesEveryPieceOfItsPartnersColourAndHoldsInputOffMeanwhile()
    {
        // The double tap on G| comes while the rainbow works, so it must do nothing: G| is still
        // there and only the drag has cost a move. Timed and striped reds go along with the plain
        // one.
        var game = Play.Board("@ R G Rt9 B R| Y G|").Drag((0, 0), (0, 1)).Wait(0.5f).DoubleTap(0, 7).UntilSettled();
        game.Shows(". . G . B . Y G|");
        Assert.Equal(29, game.State.MoveLeft);
    }

    [Theory]
    [InlineData("R|", ItemType.Cookie1ColumnBreaker, 3)]
    [InlineData("R*", ItemType.Cookie1BombBreaker, 6)]
    internal void ARainbowSpreadsABreakerOverItsColour(string breaker, ItemType type, int blasts)
    {
        // Three reds become breakers. Each striped one goes off once, which makes 3; each bomb
        // goes off twice, which makes 6.
        var game = Play.Board($"R # # R # # {breaker} @").Drag((0, 6), (0, 7)).UntilSettled();
        Assert.Equal(blasts, game.Broken.Count(piece => piece.Type == type));
    }

    [Fact]
    public void InputStaysOffUntilTheLastOfTwoOverlappingRainbowsHasEnded()
    {
        var game = Play.Board("@ R B R B # P| / @ B R B R # #").Drag((0, 0), (0, 1)).Wait(0.3f);
        game.Rules.Engine.Rainbows.RainbowWithNothing(game[1, 0]);
        Assert.Equal(2, game.State.RainbowEffects);

        // One rainbow has ended but the other still runs, so this tap is ignored. The same tap
        // works once both are over and brings the moves from 29 to 28.
        game.Until(() => game.State.RainbowEffects == 1).DoubleTap(0, 6);
        Assert.Equal((29, ItemType.Cookie6ColumnBreaker), (game.State.MoveLeft, game[0, 6].Type));
        game.UntilSettled().DoubleTap(0, 6).UntilSettled();
        Assert.Equal(28, game.State.MoveLeft);
    }

    [Fact]
    public void TwoRainbowsReachTheFarEndOfAWideBoard()
    {
        var stones = string.Join(' ', Enumerable.Repeat("H9", 18));
        var game = Play.Board($"H9 H9 H9 H9 @ @ {stones}").Drag((0, 5), (0, 4)).Wait(5);
        // The board is 24 cells wide, with the rainbows near its left end. The last stone has lost
        // one of its nine layers, so the effect got there and hit it once.
        Assert.Equal(8, game[0, 23].LayerNumber);
    }
}
