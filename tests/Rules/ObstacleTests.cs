/*
 * Plays small boards written in a text notation and compares what remains with the expected board,
 * the targets left or the state of single cells. A test builds a board with Play.Board or
 * Play.Open, makes a move by tap, drag or booster, waits until it settles and then reads the
 * result. The # cells keep the pieces apart, so that a match or beam is the sole cause of a
 * change. Tests that interfere with a flight or an explosion wait for that moment with Until
 * instead of settling first.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Tests.Rules;

public sealed class ObstacleTests
{
    /// <summary>Matches three reds beside whatever stands in the first cell.</summary>
    static Play MatchBeside(string obstacle) => Play.Board($"{obstacle} R R G R").Drag((0, 4), (0, 3)).UntilSettled();

    [Theory]
    [InlineData("S3", "S2", "S2")]
    [InlineData("S1", ".", ".")]
    [InlineData("N2", "N1", "N1")]
    [InlineData("F2", "F1", "F1")]
    [InlineData("H2", "H2", "H1")]
    [InlineData("C2", "C1", "C1")]
    [InlineData("X3", "X2", "X2")]
    [InlineData("X1", ".", ".")]
    [InlineData("K", "K", "K")]
    [InlineData("@", "@", "@")]
    public void AnObstacleLosesALayerToAMatchBesideItOrToABeam(string obstacle, string afterMatch, string afterBeam)
    {
        // The drag brings the fourth red to column 3, so reds stand in columns 1 to 3 and touch
        // the obstacle in column 0. H2 stays whole after this and yields only to the beam; K and @
        // yield to neither.
        Assert.Equal(afterMatch, Notation.Write(MatchBeside(obstacle).At(0, 0)));
        // The # between the two means that the beam alone can reach the obstacle, without any
        // match beside it.
        Assert.Equal(afterBeam, Notation.Write(Play.Board($"{obstacle} # R-").Tap(0, 2).UntilSettled().At(0, 0)));
    }

    /// <summary>
    /// The beam clears the whole upper row, and each piece it breaks also strikes the cell below.
    /// C2 and X2 lose one layer to that, while S2 keeps both.
    /// </summary>
    [Fact]
    public void ABeamsVictimsHitChocolateAndBoxesBesideThemButNoStones() =>
        Play.Board("R- G B Y O / # C2 S2 X2 #").DoubleTap(0, 0).UntilSettled().Shows(". . . . . / # C1 S2 X1 #");

    [Theory]
    [InlineData("S1", TargetType.Stone, 0)]
    [InlineData("S2", TargetType.Stone, 1)]
    [InlineData("N1", TargetType.Coconut, 0)]
    [InlineData("F1", TargetType.MoveStaticStone, 0)]
    [InlineData("H1", TargetType.HardStone, 0)]
    [InlineData("H2", TargetType.HardStone, 1)]
    [InlineData("X3", TargetType.Firefly, 2)]
    internal void OnlyAnObstaclesLastLayerCountsButEveryFireflyDoes(string obstacle, TargetType target, int left)
    {
        // The target is added without an amount. One beam takes one layer: S2 still stands and
        // leaves 1 to collect, S1 is gone and leaves 0, but X3 drops to X2 and leaves 2, since
        // there each layer counts.
        var game = Play.Board($"{obstacle} # R-", level => level.Targets.Add(new(target))).Tap(0, 2).UntilSettled();
        Assert.Equal(left, game.Left(target));
    }

    [Fact]
    public void APieceCountsOnlyTowardTheLastTargetThatAcceptsIt()
    {
        // R- is itself red, so it would fit both targets. It counts for the line target, which is
        // last, and only the plain red counts for the cookie target: each goes from 5 to 4.
        // Counting R- twice would leave 3 cookies.
        var game = Play.Board("R # R-", level =>
            level.Targets.AddRange([new(TargetType.Cookie, 5, Color: 1), new(TargetType.Line, 5)]));
        game.Tap(0, 2).UntilSettled();
        Assert.Equal((4, 4), (game.Left(TargetType.Cookie), game.Left(TargetType.Line)));
    }

    [Fact]
    public void CoversTakeTheHitInPlaceOfTheirPieceAndCountWithTheirLastLayer()
    {
        var game = Play.Board("R- # G # B # Y # O # G", level =>
        {
            (level[0, 2].Lock, level[0, 4].Lock) = (1, 2);
            (level[0, 6].Oil, level[0, 8].Oil, level[0, 10].MovingOil) = (1, 2, 1);
            level.Targets.AddRange([new(TargetType.Lock), new(TargetType.Oil)]);
        });
        game.Tap(0, 0).UntilSettled().Shows(". # G # B # Y # O # G");
        // Columns 2, 6 and 10 had one layer and are now bare, while columns 4 and 8 had two and
        // keep one. So one lock and one oil are left to collect, and all the covered pieces are
        // still there.
        Assert.Equal([4, 8], game.State.Items.Where(item => item.HasUpperLayer).Select(item => item.Node.Column));
        Assert.Equal((1, 1), (game.Left(TargetType.Lock), game.Left(TargetType.Oil)));
    }

    [Fact]
    public void JellyIsHitUnderCookiesAndInEmptyCellsButNotUnderAStone()
    {
        var game = Play.Board("R- # G . S2 B", level =>
        {
            (level[0, 2].Jelly, level[0, 3].Jelly, level[0, 4].Jelly, level[0, 5].Jelly) = (1, 1, 1, 2);
            level.Targets.Add(new(TargetType.Jelly));
        });
        game.Tap(0, 0).UntilSettled();
        // Columns 2 and 3 lose their only layer, column 4 is shielded by S2, and column 5 goes
        // from two layers to one. The two cells that still have jelly are the two left in the
        // target.
        Assert.Equal([null, null, 1, 1], Enumerable.Range(2, 4).Select(column => game.At(0, column).Jelly?.Layers));
        Assert.Equal(2, game.Left(TargetType.Jelly));
    }

    [Theory]
    [InlineData(ItemType.Cookie5RowBreaker, "B-")]
    [InlineData(ItemType.Chocolate, "C1")]
    internal void AHiddenPieceComesUpWhenItsStoneIsCleared(ItemType hidden, string shown)
    {
        // The beam that clears the stone must not also hit what comes up: C1 would vanish and B-
        // would go off.
        var game = Play.Board("S1 # R-", level => level[0, 0].Hidden = hidden).Tap(0, 2).UntilSettled();
        game.Shows($"{shown} # .");
    }

    [Fact]
    public void ChocolateSpreadsAfterASwapThatMissesItAndGivesBackWhatItCovered()
    {
        // The tap spends a move without a swap, and the chocolate stays where it is. The swap that
        // follows matches reds in columns 3 to 5, out of its reach, and only then does it take the
        // yellow's cell.
        var game = Play.Board("C1 Y # R R G R # B|").Tap(0, 8).UntilSettled();
        game.Shows("C1 Y # R R G R # .");
        game.Drag((0, 6), (0, 5)).UntilSettled().Shows("C1 C1 # . . . G # .");
        // Breaking the new chocolate brings the yellow back, so the covered piece was kept and not
        // destroyed. The booster does not make the remaining C1 spread again.
        game.Use(BoosterType.SingleDestroy, 0, 1).UntilSettled().Shows("C1 Y # . . . G # .");
    }

    /// <summary>
    /// The reds meet in columns 2 to 4, right beside C2. It loses a layer, and the yellow on its
    /// other side is therefore spared.
    /// </summary>
    [Fact]
    public void ChocolateThatTookAHitDoesNotSpread() =>
        Play.Board("Y C2 R R G R").Drag((0, 5), (0, 4)).UntilSettled().Shows("Y C1 . . . G");

    [Fact]
    public void AnEggHatchesIntoTheSpecialPlannedOnItAndOnlyOnce()
    {
        // The swap moves the red egg down between the reds, which makes four in a row, and the
        // column breaker planned for that match lands on the egg's cell. Exactly one red item may
        // remain: a second would mean that the egg had hatched twice.
        var game = Play.Board("# Re # # / R G R R").Drag((0, 1), (1, 1)).UntilSettled();
        Assert.Equal(ItemType.Cookie1ColumnBreaker, Assert.Single(game.State.Items, item => item.Color == 1).Type);
    }

    [Fact]
    public void AButterflySendsThreeMoreAndOneWhosePieceHasGoneDoesNoHarm()
    {
        var game = Play.Open("H9 H9 H9 # Rb R Gb R / # # # # # # # #", level => level.Spawners.Add(new(1, 0)));
        // The swap matches reds in columns 4 to 6, including the butterfly in column 4, and three
        // flights leave, one for each H9.
        game.UntilSettled().Drag((0, 7), (0, 6)).Until(() => game.State.FlyingItem == 3);
        // One flight loses its goal on the way. It must still finish, so that FlyingItem returns
        // to 0, and the other two must each take one layer.
        game[0, 0].Remove();
        game.Until(() => game.State.FlyingItem == 0).Wait(0.1f).Shows(". H8 H8 # . . . Gb / # # # # # # # #");
    }

    [Fact]
    public void TheThirdHitOnAFactoryRecoloursPlainCookiesOnly()
    {
        var game = Play.Board("Bf # R # G # Y- # O # S1", level => level[0, 8].Lock = 1);
        game.Use(BoosterType.SingleDestroy, 0, 0).UntilSettled().Use(BoosterType.SingleDestroy, 0, 0).UntilSettled();
        game.Shows("Bf # R # G # Y- # O # S1");

        // Only R and G qualify, hence two flights: the line breaker, the locked cookie and the
        // stone are passed over.
        game.Use(BoosterType.SingleDestroy, 0, 0).Until(() => game.State.FlyingItem == 2);
        // G becomes a special while its product is in the air, and it keeps its colour on landing.
        // Being plain at launch is therefore not enough.
        game[0, 4].ChangeType(ItemType.Cookie4BombBreaker);
        game.UntilSettled().Shows("Bf # B # G* # Y- # O # S1");
    }

    [Fact]
    public void AFactoryWhoseProductsAreLostOnTheWayTakesHitsAndProducesAgain()
    {
        // Two rounds of three hits use six boosters.
        var game = Play.Board("Bf # R # G", before: game => game.Profile.SingleBoosterCount = 6);
        for (var round = 0; round < 2; round++)
        {
            game.Use(BoosterType.SingleDestroy, 0, 0).UntilSettled().Use(BoosterType.SingleDestroy, 0, 0).UntilSettled();
            game.Use(BoosterType.SingleDestroy, 0, 0).Until(() => game.State.FlyingItem == 2);
            // ToList takes a copy first, because destroying a flight changes the list of children
            // being walked.
            foreach (var product in game.State.Children.Where(flight => flight is Picture { IsTweening: true }).ToList())
                product.Destroy();
            // Settling shows that lost flights do not hold up the board, and the next round shows
            // that the factory counts to three afresh.
            game.UntilSettled().Shows("Bf # R # G");
        }
    }

    [Fact]
    public void AProductThatLandsOnABreakingCookieLeavesItToCountAsItsOwnColour()
    {
        var game = Play.Board("Bf # R # Y-", level =>
            level.Targets.AddRange([new(TargetType.Cookie, 5, Color: 1), new(TargetType.Cookie, 5, Color: 5)]));
        game.Use(BoosterType.SingleDestroy, 0, 0).UntilSettled().Use(BoosterType.SingleDestroy, 0, 0).UntilSettled();
        // R is the only plain cookie, so one product flies. The wait brings it close to landing,
        // so that it arrives while the cookie destroyed next is still breaking.
        game.Use(BoosterType.SingleDestroy, 0, 0).Until(() => game.State.FlyingItem == 1).Wait(0.7f);
        game.Rules.Engine.Destruction.Destroy(game[0, 2]);
        game.UntilSettled();

        var left = game.State.Level.GameTargetData.Where(target => target.Amount < 999).Select(target => target.Amount);
        // The cookie counts for colour 1, taking it from 5 to 4, and the target for colour 5 stays
        // whole.
        Assert.Equal([4, 5], left);
    }

    [Fact]
    public void ACakeExplodesWhenAllFourPartsAreDownAndHitsEveryPieceOnce()
    {
        var game = Play.Board("? ? # S3 R K / W ? # S3 S3 S3", before: game => game.Profile.SingleBoosterCount = 8);
        // Seven hits: the first part gets one and the other three get two. Parts start at 3 and
        // are down at 1, so the cake stands at W2 W1 W1 W1 and waits for its last hit.
        foreach (var part in game.State.Cakes[0].Concat(game.State.Cakes[0].Skip(1)))
            game.Use(BoosterType.SingleDestroy, part.Row, part.Column).UntilSettled();
        game.Shows("W2 W1 # S3 R K / W1 W1 # S3 S3 S3");
        // The eighth hit brings the first part down. Each S3 falls to S2 and no further, which
        // proves a single hit per piece; the red goes and K stays.
        game.Use(BoosterType.SingleDestroy, 0, 0).Wait(2.5f).Shows(". . # S2 . K / . . # S2 S2 S2");
    }

    [Fact]
    public void ACakeWaitsForAnotherOnlyWhileThatExplodesEvenIfItsExplosionFails()
    {
        // Sixteen boosters cover two cakes of four parts, each part hit twice.
        var game = Play.Board(
            "? ? ? ? R / W ? W ? G",
            level => level[0, 4].Lock = 1,
            before: game => game.Profile.SingleBoosterCount = 16,
            survivesErrors: true);
        // The lock in column 4 is the only cover set on this board, so the handler throws when an
        // explosion reaches it and breaks that explosion off midway.
        game.Rules.Engine.Destruction.CoverHit += _ => throw new InvalidOperationException("broken");
        foreach (var part in game.State.Cakes.SelectMany(cake => cake.Concat(cake)))
            game.Use(BoosterType.SingleDestroy, part.Row, part.Column).Until(() => game.Rules.IsAtRest).Wait(0.5f);

        // The first failed on the lock, and the second went off all the same.
        Assert.Single(game.Game.LogLines, line => line.StartsWith("Fault:", StringComparison.Ordinal));
        // The failed cake still fills its four cells, and the other has left all of its own.
        Assert.Equal([4, 0], game.State.Cakes.Select(cake => cake.Count(node => node.Item is { Type: ItemType.Cake })));
    }

    [Theory]
    [InlineData(false, "G B Y R")]
    [InlineData(true, "R G B Y")]
    public void ARoadCarriesItsPiecesTowardItsFirstCellUnlessOneIsStuck(bool locked, string after)
    {
        // The tap in row 2 uses a move without touching the road. Each piece then steps one cell
        // toward column 0 and the first goes round to the end; a single lock holds all four in
        // place.
        var game = Play.Board("R G B Y / # # # # / O- # # #", level =>
        {
            level.Roads.Add([new(0, 0), new(0, 1), new(0, 2), new(0, 3)]);
            level[0, 2].Lock = locked ? 1 : 0;
        });
        Assert.Equal(after, game.Tap(2, 0).UntilSettled().Picture.Split('\n')[0]);
    }

    [Fact]
    public void MonstersClimbThroughWallsButNotPastStonesOrEachOther()
    {
        var game = Play.Board("""
            R  R  Y
            G  S5 B
            M  M  M
            H1 H1 M
            """, level => level.Walls.Add((new(1, 0), new(2, 0))));
        // In column 0 the monster changes places with G despite the wall. In column 1 S5 stops it.
        // In column 2 the upper monster climbs past B, while the one under it was blocked by that
        // monster and stays.
        game.SpendSpareMove().Wait(1.5f).Shows("R R Y / M S5 M / G M B / H1 H1 M");
    }

    [Fact]
    public void ACatLeavesOnlyByAnExitAndALockedOneCountsOnce()
    {
        var game = Play.Board("K # K # K", level =>
        {
            level.Targets.Add(new(TargetType.Cat, 5, Color: 1));
            level.Exits.AddRange([new(0, 0), new(0, 2)]);
            level[0, 2].Lock = 1;
        });
        // K in column 4 has no exit and stays. Two cats leave, so the target falls from 5 to 3;
        // counting the locked one twice would give 2.
        game.Wait(3).Shows(". # . # K");
        Assert.Equal(3, game.Left(TargetType.Cat));
    }

    [Fact]
    public void ABeamCarriesCarpetOnFromWhereItMeetsItExceptToCellsThatRefuse()
    {
        var game = Play.Board("G B Y S2 G B # R-", level => (level[0, 4].Carpet, level[0, 1].Jelly) = (true, 2));
        var before = game.Left(TargetType.Footcloth);
        // The beam runs left from column 7. Column 5 comes before the carpet and gets none; from
        // column 4 on, the stone in 3 and the jelly in 1 refuse it, while 2 and 0 take it, two new
        // cells in all.
        game.Tap(0, 7).UntilSettled();
        Assert.Equal([0, 2, 4], game.State.Nodes.Where(node => node.HasFootcloth).Select(node => node.Column));
        Assert.Equal(before - 2, game.Left(TargetType.Footcloth));
    }

    [Fact]
    public void ASwapAndItsMatchCarryCarpetEvenOntoJelly()
    {
        var game = Play.Board("Y R R G R", level => (level[0, 4].Carpet, level[0, 1].Jelly) = (true, 2));
        // The red leaves the carpet in column 4 for column 3 and matches there with columns 1 and
        // 2. Carpet spreads over all of them, here including the jelly that refused it from a
        // beam.
        game.Drag((0, 4), (0, 3)).UntilSettled();
        Assert.Equal([1, 2, 3, 4], game.State.Nodes.Where(node => node.HasFootcloth).Select(node => node.Column));
    }
}
