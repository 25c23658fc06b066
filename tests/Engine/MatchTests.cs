/*
 * Drives the match engine through drawn boards and compares the pieces, charge and moves that come
 * out. A slash starts a new row, and row breakers, column breakers, bombs and rainbows are drawn
 * with -, |, * and @. The last two tests cover repeatability and memory use instead.
 */
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;
using TessellaQuest.Workshop.Autoplay;

namespace TessellaQuest.Tests.Engine;

public sealed class MatchTests
{
    [Theory]
    [InlineData("three", "# R # # # / R G R # #", ". G . # #", 0)]
    [InlineData("four in a row", "# R # # # / R G R R #", "G R| . . #", 32)]
    [InlineData("five in a row", "# # R # # / R R G R R", ". G @ . .", 50)]
    public void ARowMakesItsSpecialWhereThePieceWasDraggedAndIsChargedTwice(
        string shape, string picture, string bottomRow, int charge)
    {
        // The R in the top row is dragged down onto the G below it. For four in a row that is
        // column 1: the bottom row becomes R R R R, and its charge of 32 is twice the 16 that a
        // cascade's line of four gives below.
        var column = Array.IndexOf(Notation.Split(picture)[0], "R");
        var game = Play.Board(picture).Drag((0, column), (1, column)).UntilSettled();
        Assert.Equal((shape, bottomRow, charge), (shape, game.Picture.Split('\n')[1], game.Rules.ChargePoint));
        Assert.Equal(29, game.State.MoveLeft);
    }

    [Fact]
    public void FourInAColumnMakeARowBreaker() =>
        Play.Board("R # / G R / R S5 / R #").Drag((1, 1), (1, 0)).UntilSettled().Shows(". # / . . / G S4 / R- #");

    [Theory]
    [InlineData("# R # # / # R # # / R G R R", 2, 0, 2, 1)]
    [InlineData("# R # # / # R # # / R G R # / # R # #", 3, 1, 2, 1)]
    public void CrossingLinesMakeABomb(string picture, int row, int column, int toRow, int toColumn)
    {
        var game = Play.Board(picture).Drag((row, column), (toRow, toColumn)).UntilSettled();
        Assert.Equal(ItemType.Cookie1BombBreaker, Assert.Single(game.State.Items, item => item.Color == 1).Type);
    }

    [Fact]
    public void ASpecialMadeByACascadeTakesThePlaceOfThePieceThatLandedLast()
    {
        // The swap lines up three G in column 2, which vanish without charge. The R above them
        // then falls to the bottom row and makes four, and the breaker stands in column 2, where
        // it landed.
        var game = Play.Board("""
            #  #  R  #
            #  #  G  #
            #  #  B  G
            R  R  G  R
            """).Drag((2, 3), (2, 2)).UntilSettled();
        Assert.Equal((ItemType.Cookie1ColumnBreaker, 16), (game[3, 2].Type, game.Rules.ChargePoint));
    }

    [Fact]
    public void ALineThatFormsWithoutASwapPutsItsRainbowInTheMiddleAndItsBombAtTheCrossing()
    {
        Play.Board("R R R R R").Shows(". . @ . .");
        Play.Board("# # R / # # R / R R R").Shows("# # . / # # . / . . R*");
    }

    [Fact]
    public void AShapeThatOnlyLostItsCoversMergesOnceTheyHaveGone() =>
        Play.Board("R R R R", level => level[0, 0].Lock = level[0, 1].Lock = level[0, 2].Oil = level[0, 3].Oil = 1)
            .Shows("R| . . .");

    [Fact]
    public void CarpetCarriesOverToLaterGroupsOfTheSameShapeOnly()
    {
        // The R line spreads the carpet from column 4 over its three cells, and the later G line
        // of three takes it on in columns 8 to 10. The earlier Y line and the four B stay bare.
        var game = Play.Board("Y Y Y # R R R # G G G # B B B B", level => level[0, 4].Carpet = true);
        var carpeted = game.State.Nodes.Where(node => node.HasFootcloth);
        Assert.Equal([4, 5, 6, 8, 9, 10], carpeted.Select(node => node.Column));
    }

    [Fact]
    public void TheSameSeedAndInputGiveTheSameGame()
    {
        Assert.Equal(Story(seed: 5), Story(seed: 5));
        Assert.NotEqual(Story(seed: 5), Story(seed: 6));

        // The input is the first move found on the board, and the frame count makes a difference
        // in timing show as well.
        static string Story(long seed)
        {
            var game = Play.Open(string.Join('/', Enumerable.Repeat("? ? ? ? ? ? ?", 7)), seed: seed).UntilSettled();
            for (var move = 0; move < 8; move++)
            {
                game.Game.Make(Moves.On(game.Rules)[0]);
                game.UntilSettled();
            }

            return $"{game.Picture} {game.Game.Stage.Frame} {string.Concat(game.Broken)}";
        }
    }

    [Fact]
    public void MatchQueriesAllocateNothing()
    {
        var board = Play.Open("R R R R R / R G B G B / R B G B G").State;
        var (finder, shapes) = (new MatchFinder(), Enum.GetValues<Shape>());
        // The first run lets buffers grow and code compile, so that the measured second run counts
        // the search alone.
        Search();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = Search();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(found > 0);

        int Search()
        {
            var pieces = 0;
            foreach (var node in board.Nodes)
            {
                foreach (var shape in shapes)
                    pieces += MatchFinder.CanGoToMatching(node) ? finder.GetMatches(node, shape).Count : 0;
            }

            return pieces;
        }
    }
}
