/*
 * Checks which goals, offers and spawn weights a level's text yields. Load.Level builds a small
 * level from the sections given, and error messages call it level 7. A goal's amount comes either
 * from the text or from a count on the board, and the order of the goals does not depend on the
 * order of their tags.
 */
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Tests.Levels;

public sealed class LevelGoalTests
{
    const string Jelly = "[jelly]120|000|011[jelly]";
    const string Stones = "[symbol]A,E,F|J,*,*|*,*,*[symbol]";
    const string CleanJelly = "[clean_jelly]true[clean_jelly]";

    /// <summary>
    /// An _auto tag counts the board even against a written number, so 20 becomes Stone 2. Jelly
    /// counts cells, not layers: 120|000|011 gives 4. The carpet goal asks for the cells still
    /// bare: the map has 8 cells and 110 covers 2, which leaves 6, and carpet over the hole changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("[lock]102[lock]", "[target_s2]15[target_s2][target_lock_auto]", "Lock 2, Cookie 15")]
    [InlineData(Stones, "[target_stone_0]20[target_stone_0][target_stone_0_auto]", "Stone 2")]
    [InlineData(Stones, "[target_movestone]9[target_movestone][target_oil_auto]", "Coconut 9")]
    [InlineData("[firefly]320[firefly]", "[-target_firefly_auto]", "Firefly 5")]
    [InlineData(Jelly, "[target_s0]0[target_s0]", "Jelly 4")]
    [InlineData(Jelly, "[target_s13]2[target_s13]", "Cat 2")]
    [InlineData(Jelly, "[target_s0]10[target_s0]" + CleanJelly, "Cookie 10, Jelly 4")]
    [InlineData(Jelly + "[jelly_bear]a00|0x0|0A0[jelly_bear]", "", "Bear 2")]
    [InlineData(Jelly + "[jelly_bear]000[jelly_bear]", "", "")]
    [InlineData("[map]110|111|111[map][footcloth]110[footcloth]", "[target_line]3[target_line]", "Footcloth 6, Line 3")]
    [InlineData(Stones + "[footcloth]111|111|111[footcloth]", "[target_stone_0_auto]", "Footcloth 0")]
    [InlineData("[map]110|111|111[map][footcloth]111[footcloth]", "[target_line]3[target_line]", "Footcloth 6, Line 3")]
    [InlineData("[map]110|111|111[map][footcloth]001[footcloth]", "[target_line]3[target_line]", "Line 3")]
    [InlineData("[map]110|000|000[map][footcloth]111|111|111[footcloth]", "", "Footcloth 0")]
    [InlineData("", "[target_same]999[target_same][target_bomb]-4[target_bomb]", "Same 999")]
    public void GoalsComeInDisplayOrderWithTheirAmounts(string screen, string target, string expected)
    {
        var goals = Load.Level(screen, target).GameTargetData;
        Assert.Equal(expected, string.Join(", ", goals.Select(goal => $"{goal.Type} {goal.Amount}")));
    }

    [Fact]
    public void AGoalAsksForNoMoreThanItsIconCanShow()
    {
        var error = Assert.Throws<LevelException>(() => Load.Level(target: "[target_same]1000[target_same]"));
        Assert.Equal("level 7: [target_same] 1000 is more than the 999 that a goal may ask for", error.Message);
    }

    /// <summary>
    /// The names give 2, 0 and 1 in turn. A lone name without a comma yields no offer, and the
    /// space after a comma keeps beforesame from being recognised.
    /// </summary>
    [Theory]
    [InlineData("beforesame", new int[0])]
    [InlineData("beforesame,beforelineline", new[] { 2, 0 })]
    [InlineData("beforebombbomb, beforesame", new[] { 1 })]
    public void OffersNeedACommaAndExactNames(string offers, int[] expected) =>
        Assert.Equal(expected, Load.Level(top: $"[magic_select]{offers}[magic_select]").MagicSelectList);

    [Fact]
    public void SpawnWeightsAboveZeroAreKeptInTheGamesOwnOrder()
    {
        // Tool 4 is written first, yet tool 1 comes out before it; the colour with weight 0 is
        // dropped.
        var level = Load.Level(top: """
            [radio][radio_tool_4]9[radio_tool_4][radio_color_1]0[radio_color_1][radio_tool_1]5[radio_tool_1][radio]
            """);
        Assert.Equal([new("radio_tool_1", 5), new("radio_tool_4", 9)], level.RatioDict.ToList());
    }
}
