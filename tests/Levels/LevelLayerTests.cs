/*
 * Checks how the text layers of a level become its tiles, pieces, portals, roads and locks. The
 * boards are three by three, and flat layers run row by row from the top, so index 4 is row 1,
 * column 1. Where layers overlap, the tests fix which one wins.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;
using static TessellaQuest.Game.Levels.ItemType;

namespace TessellaQuest.Tests.Levels;

public sealed class LevelLayerTests
{
    [Theory]
    [InlineData("000|101|111|011", "101111011")]
    [InlineData("1,0,1,|1,1,1", "101110000")]
    public void AMapLosesAnExtraTopLineAndItsMissingCellsAreHoles(string map, string expected)
    {
        // Hard stones are written on all nine cells, so the piece layer repeats the map's shape
        // only if holes refuse them.
        var level = Load.Level($"[map]{map}[map][hardstone]111|111|111[hardstone]");
        Assert.Equal(expected, string.Concat(level.TileLayerData.Select(tile => tile == TileType.None ? 0 : 1)));
        Assert.Equal(expected, string.Concat(level.ItemLayerData.Select(piece => piece == HardStone ? 1 : 0)));
    }

    [Fact]
    public void TokensCountRowsFromTheBottom()
    {
        var level = Load.Level("""
            [new]2,1|0,0[new][exit]0,2[exit][bar]/ a remark|0,0,1,0[bar]
            [road]0,0,0,1,0,2|1,0,1,1,|2,0,2,1[road][jelly]100|000|120[jelly]
            """);
        // The spawner 2,1 is in row 2 from the bottom, thus row 0, column 1 and index 1; 0,0 is
        // the bottom left cell, index 6.
        Assert.Equal([1, 6], level.SpawnerTileData);
        Assert.Equal([new(2, 2)], level.MapExitData);
        Assert.Equal([(new(2, 0), new(1, 0))], level.BarData);
        Assert.Equal([new(2, 0), new(2, 1), new(2, 2)], Assert.Single(level.RoadData));
        Assert.Single(level.JellyLayerData, jelly => jelly != JellyType.None);
    }

    [Fact]
    public void WithoutSpawnersTheFirstRowThatHasCellsSpawns() =>
        Assert.Equal([3, 5], Load.Level("[map]000|101|111[map]").SpawnerTileData);

    [Fact]
    public void ARepeatedEntranceTurnsEveryPortalIntoAList()
    {
        // An entry gives the exit first and the entrance second, so 0,0,2,0 and 0,1,2,0 both start
        // at the top left cell. That repeat puts even the single portal at 0,2 into a list. In the
        // last case the exit is repeated instead, which does not count.
        var level = Load.Level("[from]0,0,2,0|.|0,1,2,0|0,2,2,2[from]");
        Assert.True(level.FromOneToMulti);
        Assert.Equal([new(2, 0), new(2, 1)], level.DictMultipleFromTo[new(0, 0)]);
        Assert.Equal([new(2, 2)], level.DictMultipleFromTo[new(0, 2)]);
        Assert.False(Load.Level("[from]0,0,2,0|0,0,2,1[from]").FromOneToMulti);
    }

    /// <summary>
    /// The lower-case g stands at index 4, the lower left of the block of indexes 1, 2, 4 and 5.
    /// </summary>
    [Theory]
    [InlineData("*,G,G|*,G,G|*,*,*")]
    [InlineData("*,*,*|*,g,*|*,*,*")]
    public void ACakeIsWrittenOnAllFourCellsOrOnItsLowerLeft(string symbols)
    {
        var pieces = Load.Level($"[symbol]{symbols}[symbol]").ItemDetailedInformation;
        var parts = pieces.Index().Where(piece => piece.Item.Type == Cake);
        Assert.Equal([(1, 0), (2, 1), (4, 2), (5, 3)], parts.Select(part => (part.Index, part.Item.CakePart)));
    }

    [Fact]
    public void ToolsKeepACookiesColourAndOnlyBombsAndRainbowsReplaceOtherPieces()
    {
        // Tool 1 makes a row breaker of a cookie but leaves the stone alone, whereas 4 and 5 turn
        // stones into a bomb and a rainbow.
        var level = Load.Level("[symbol]2,2,2|2,2,A|A,A,*[symbol][tool]1,2,4|6,11,1|4,5,4[tool]");
        ItemType[] expected =
        [
            Cookie3RowBreaker, Cookie3ColumnBreaker, Cookie3BombBreaker,
            Butterfly3, Egg3, Stone1Layer,
            Cookie4BombBreaker, CookieRainbow, Cookie4BombBreaker,
        ];
        Assert.Equal(expected, level.ItemLayerData);
    }

    [Fact]
    public void LocksStayOffObstaclesAndMovingOil()
    {
        var level = Load.Level("""
            [symbol]A,H,*|*,*,*|*,J,X[symbol][lock]111|111|121[lock][factory_symbol]zz0[factory_symbol]
            [hardstone]000|2[hardstone][firefly]000|03[firefly][moveoil]000|001[moveoil]
            """);
        // The first six cells hold a stone, H, a factory, a hard stone, a firefly and moving oil,
        // so no lock stays there. The last row keeps its 1, 2 and 1, coconut included.
        Assert.Equal([0, 0, 0, 0, 0, 0, 1, 2, 1], level.LockLayerData.Select(layers => (int)layers));
    }

    [Theory]
    [InlineData("0,0,0|0,12,0|7,0,0")]
    [InlineData("0,0,0,|0,12,0,|7,0,0,")]
    public void ATimebombHasTheNumberItShowsHoweverTheLinesEnd(string timers)
    {
        var pieces = Load.Level($"[symbol]*,*,*|*,3,*|*,*,*[symbol][timer]{timers}[timer]").ItemDetailedInformation;
        var bombs = pieces.Where(piece => piece.Type == Timebomb);
        Assert.Equal([(4, 12), (-1, 7)], bombs.Select(bomb => (bomb.Color, bomb.TimebombNumber)));
    }

    [Fact]
    public void HiddenFixedStonesAreNumberedAsOnABoardOfNineByNine()
    {
        // The 2 is the fifth digit of a nine-wide line, and it lands at index 4 of the hidden
        // layer although the board is three wide.
        var stones = "00002" + string.Concat(Enumerable.Repeat("\n0", 8));
        var hidden = $"""
            [screen][symbol]X,Z,1[symbol][tool]0,0,4[tool][move_static_stone]{stones}[move_static_stone][screen]
            """;
        var level = Load.Level(new LevelTexts(Load.Text(), hidden));
        Assert.Equal([Cat1, None, Cookie2BombBreaker, None, MoveStaticStone2], level.HideConfigItemLayerData[..5]);
    }
}
