/*
 * Plays boosters, the charge meter and pre-level items on small pictured boards, and compares the
 * picture, the stock and the moves afterwards. Play.Use clicks the booster's button and then the
 * cell, and UntilSettled must follow before the board is read.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Tests.Rules;

public sealed class BoosterTests
{
    /// <summary>
    /// All cases aim at column 2. The single one takes one layer, H2 to H1; the bomb clears two
    /// cells to either side; the same-colour one takes the yellow cookies and the yellow timebomb
    /// but leaves the breaker Y| standing.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.SingleDestroy, "G B H2 B G Y B", "G B H1 B G Y B")]
    [InlineData(BoosterType.SingleDestroy, "K K @ K K B K", "K K . K K . K")]
    [InlineData(BoosterType.BombDestroy, "G B Y B G Y B", ". . . . . Y B")]
    [InlineData(BoosterType.SameDestroy, "Y B Y B Y| Yt5 B", ". B . B Y| . B")]
    internal void ABoosterSpendsItsStockAndNoMove(BoosterType booster, string before, string after)
    {
        var game = Play.Board(before).Use(booster, 0, 2).UntilSettled();
        game.Shows(after);
        Assert.Equal((4, 30), (game.Game.Profile.GetBoosterItemAmount(booster), game.State.MoveLeft));
    }

    [Fact]
    public void TheSameColourBoosterOnABreakerSpreadsThatBreaker()
    {
        var game = Play.Board("R G R| / S2 S2 S2").Use(BoosterType.SameDestroy, 0, 2).UntilSettled();
        // Broken notes the type at the moment a piece starts to break, so this shows that the
        // plain red cookie had become a column breaker by then.
        Assert.Contains((new Cell(0, 0), ItemType.Cookie1ColumnBreaker), game.Broken);
    }

    [Theory]
    [InlineData(BoosterType.SingleDestroy)]
    [InlineData(BoosterType.BombDestroy)]
    [InlineData(BoosterType.SameDestroy)]
    internal void ABoosterWhosePieceHasGoneLeavesTheBoardPlayable(BoosterType booster)
    {
        var game = Play.Board("Y # # R R G R").Use(booster, 0, 0);
        // Takes the target away straight after the tap. The ordinary swap that follows proves that
        // input works again.
        game[0, 0].Remove();
        game.UntilSettled().Drag((0, 6), (0, 5)).UntilSettled().Shows(". # # . . . G");
    }

    [Fact]
    public void AFullMeterTurnsABareCookieIntoARainbowAndTheHoleThatMakesIsFilled()
    {
        // The lock on B leaves Y as the one bare cookie that the swap does not use up. S1 beside
        // it goes, and the cat above falls into its place.
        var game = Play.Board("""
            # R  # # # # K  # #
            R K  R R # Y S1 # B
            """, level => (level.ChargeNeed, level[1, 8].Lock) = (30, 1));
        game.Drag((0, 1), (1, 1)).UntilSettled();
        Assert.Equal(("@ K # B", 2), (game.Picture[^7..], game.Rules.ChargePoint));
    }

    [Fact]
    public void PreLevelItemsTakeOnlyBareCookiesAndThoseLeftOverAreKept()
    {
        // Lock, oil and moving oil cover three cookies, so just the last one is bare: the bomb
        // goes there, and the rainbow stays in stock.
        var game = Play.Board(
            "G # B # Y # O",
            level => (level[0, 0].Lock, level[0, 2].Oil, level[0, 4].MovingOil) = (1, 1, 1),
            before: game =>
            {
                game.Profile.GameBeforeItemBombBreaker = game.Profile.GameBeforeItemRainbow = 1;
                game.Profile.TempData.MagicSelectList.AddRange([1, 2]);
            });
        game.Shows("G # B # Y # R*");
        Assert.Equal((0, 1), (game.Game.Profile.GameBeforeItemBombBreaker, game.Game.Profile.GameBeforeItemRainbow));
    }
}
