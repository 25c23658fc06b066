/*
 * Checks where pieces come to rest and what new ones appear, on boards written as text with rows
 * split by slashes. Play.Board takes a picture and an optional change to the level, such as walls,
 * portals or locks, and the picture is then compared once the pieces have moved. The tests of
 * refilling call the spawner or the gravity directly and count what they get.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Tests.Engine;

public sealed class FallTests
{
    /// <summary>
    /// In the second case R could slide to either side of H1 and takes the left. In the third, R
    /// could slide into column 1, but G above is on its way down that column, so R stays. The
    /// case's name is compared too, so that a failure shows it.
    /// </summary>
    [Theory]
    [InlineData("straight down", "R / G / . / .", ". / . / R / G")]
    [InlineData("round a stone, the left way first", "S1 R S1 / . H1 .", "S1 . S1 / R H1 .")]
    [InlineData("not aside into a column that is fed from above", "# G / R . / H1 .", "# . / R . / H1 G")]
    [InlineData("not across a hole", "R / # / .", "R / # / .")]
    [InlineData("whatever is movable", "F1 N1 M K S1 / . . . . #", ". . . . S1 / F1 N1 M K #")]
    public void PiecesFall(string how, string before, string after) =>
        Assert.Equal((how, Notation.Tidy(after)), (how, Play.Board(before).Picture));

    [Fact]
    public void AWallOrALockHoldsAPieceUp()
    {
        Play.Board("R / .", level => level.Walls.Add((new(0, 0), new(1, 0)))).Shows("R / .");
        // The locked R stays put, so the free cell under it is filled from the side, by G.
        Play.Board("R G / . H1", level => level[0, 0].Lock = 1).Shows("R . / G H1");
    }

    [Fact]
    public void APieceSlidesRoundOneWallButNotBetweenTwo()
    {
        (Cell, Cell) below = (new(0, 0), new(1, 0)), beside = (new(0, 0), new(0, 1));
        Play.Board("R H1 / . .", level => level.Walls.Add(below)).Shows(". H1 / . R");
        // With only the wall below, R goes aside and down to (1, 1). The second wall closes that
        // way as well.
        Play.Board("R H1 / . .", level => level.Walls.AddRange([below, beside])).Shows("R H1 / . .");
    }

    [Fact]
    public void APortalCarriesPiecesToItsFirstFreeExit()
    {
        // G leaves through the portal first and falls to the bottom of column 2; R follows and
        // rests on it.
        Play.Board("R # . / G # .", level => level.Portals.Add((new(1, 0), new(0, 2)))).Shows(". # R / . # G");
        // Exits are tried in the order in which they were added: G takes (2, 4), R finds it full
        // and takes (2, 2), and B has nowhere to go.
        Play.Board("B # # # # / R # # # # / G # . # .", level =>
                level.Portals.AddRange([(new(2, 0), new(2, 4)), (new(2, 0), new(2, 2))]))
            .Shows(". # # # # / . # # # # / B # R # G");
    }

    [Fact]
    public void PortalsThatFormALoopHangNoSearch()
    {
        // Each portal leads back up its own column, so a search that follows the way down without
        // noting where it has been would never return.
        var full = Play.Board("R G / B Y", level => level.Portals.Add((new(1, 0), new(0, 0))));
        Assert.True(full[0, 0].StandsFirm());

        var empty = Play.Open("R . / H1 .", level => level.Portals.Add((new(1, 1), new(0, 1))));
        Assert.Equal(empty.At(1, 1), empty[0, 0].GetNextNodeContainer());
    }

    [Fact]
    public void SpawnersRefillFromTheLevelsColoursAndWeights()
    {
        // Cookie6 has a weight but lies outside the three colours of the level, so it must not
        // appear at all.
        var game = Play.Open(". # . # . / . # . # .", level =>
        {
            level.ColorCount = 3;
            level.Weights[ItemType.Coconut1Layer] = 2;
            level.Weights[ItemType.Cookie6] = 1;
        });
        var spawns = new Spawns(game.State, game.Rules.Engine.Factory);
        var kinds = Enumerable.Range(0, 1100).Select(_ => spawns.Spawn(game.At(0, 0)).Type)
            .CountBy(kind => kind)
            .ToDictionary();
        Assert.Equal(
            [ItemType.Cookie1, ItemType.Cookie2, ItemType.Cookie3, ItemType.Coconut1Layer], kinds.Keys.Order());
        // The range allows for chance: 60 either side of 500 in 1100 draws.
        Assert.InRange(kinds[ItemType.Coconut1Layer], 440, 560);
    }

    [Fact]
    public void CatsAndCoconutsComeOnlyWhileTheBoardHoldsTooFewForItsGoals()
    {
        var game = Play.Open(". . . . .", level =>
            level.Targets.AddRange([new(TargetType.Cat, 5, Color: 1), new(TargetType.Coconut, 2)]));
        for (var round = 0; round < 100; round++)
        {
            // Clearing the cookies each round gives a cat or coconut a hundred chances to come.
            // ToList fixes the choice before the first removal.
            game.State.Items.Where(item => item.Type.IsCookie()).ToList().ForEach(cookie => cookie.Remove());
            game.Rules.Engine.Gravity.GenerateNewItem();
        }

        var kinds = game.State.Items.ToLookup(item => item.Type);
        // One cat stands on the board at a time, though the goal asks for five, while both
        // coconuts of the goal may stand together.
        Assert.Equal((1, 2), (kinds[ItemType.Cat1].Count(), kinds[ItemType.Coconut1Layer].Count()));
    }

    [Fact]
    public void ThePlayerMaySwapWhileOtherPiecesStillFall()
    {
        // The first drag lines up three reds in column 0, so Y has to fall. The second lines up
        // three B in the bottom row, well away from it.
        var game = Play.Board("""
            Y # # # # # #
            R # # # # # #
            R # # # # # #
            G R # B B Y B
            """).Drag((3, 1), (3, 0));
        game.Until(() => game.State.DroppingItem > 0).Drag((3, 6), (3, 5));
        // Both counts above zero at once prove that the swap began during the fall.
        Assert.True(game.State is { DroppingItem: > 0, SwappingItem: 2 });
        Assert.Equal("Y G # . . . Y", game.UntilSettled().Picture.Split('\n')[^1]);
    }

    /// <summary>
    /// R slides into (2, 1), goes through the portal to the top, comes down once more and then
    /// rests at the portal's mouth.
    /// </summary>
    [Fact]
    public void APieceGoesRoundALoopOfPortalsOnlyOnce() =>
        Play.Board("R # / . # / # .", level => level.Portals.Add((new(2, 1), new(0, 0)))).Shows(". # / . # / # R");

    [Fact]
    public void APieceThatHasBeenRoundALoopNoLongerKeepsOthersFromSlidingIn()
    {
        // R passes the portal and lands where it began. From then on it must not count as feeding
        // column 1, or G could never slide in beside S1.
        var game = Play.Board("G # / S1 . / # R", level => level.Portals.Add((new(2, 1), new(1, 1))));
        game.Shows(". # / S1 G / # R");
    }

    [Theory]
    [InlineData("R*")]
    [InlineData("@")]
    public void APieceThatHasGoneOffAndFallsUnderALockStillFinishes(string piece)
    {
        var game = Play.Board($"{piece} # # # G / H1 # # # # / H1 # # # #");
        game[1, 0].Remove();
        game[2, 0].Remove();
        // The stones are removed first to open the column, and the lock then covers the cell into
        // which the piece will fall.
        game.At(1, 0).Lock = Overlay.Lock(game.At(1, 0), layers: 1);
        if (piece == "@")
            game.Rules.Engine.Rainbows.RainbowWithNothing(game[0, 0]);
        else
            SecondBombs.SetToSecondBomb(game[0, 0]);
        // The fall starts only after the piece has begun to go off, so it is caught by the lock in
        // the middle of its effect.
        game.Rules.Engine.Gravity.Fill();
        Assert.DoesNotContain(piece, game.UntilSettled().Picture);
    }

    [Fact]
    public void ACascadeThatRunsAwayIsFedAllSixColoursUntilTheNextMove()
    {
        var game = Play.Board("R", level => level.ColorCount = 3);
        var spawns = new Spawns(game.State, game.Rules.Engine.Factory);
        Assert.Equal(3, HighestColorIn(seconds: 30));
        // The switch to six colours comes between 30 and 60 seconds without a move; taking a move
        // away ends it.
        Assert.Equal(6, HighestColorIn(seconds: 30));
        game.State.MoveLeft--;
        Assert.Equal(3, HighestColorIn(seconds: 30));

        // Each pass lets a second go by, empties the cell and spawns into it, so the result is the
        // highest colour of that many draws.
        int HighestColorIn(int seconds) => Enumerable.Range(0, seconds).Max(_ =>
        {
            game.Wait(1)[0, 0].Remove();
            return spawns.Spawn(game.At(0, 0)).Color;
        });
    }
}
