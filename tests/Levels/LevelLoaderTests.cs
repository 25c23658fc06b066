/*
 * Loads written level texts, sound and faulty, and checks that a bad one ends in a LevelException
 * naming the level and section, while a loader that fails keeps the level it had. Load builds
 * texts from small defaults, whereas Everything fills a draft with a wide mix of content, which
 * LevelWriter turns into text for the round trip, the random damage and the folder check. Shelf
 * supplies numbered texts where a test loads several levels in turn through one loader.
 */
using CsCheck;
using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;
using TessellaQuest.Workshop.Autoplay;
using TessellaQuest.Workshop.Checks;

namespace TessellaQuest.Tests.Levels;

public sealed class LevelLoaderTests
{
    /// <summary>The layer that puts something in a hole, the goal that counts it there, and the section at fault.</summary>
    public static TheoryData<string, string, string> CountedHoles =>
    [
        ("lock", "[target_lock_auto]", "lock"),
        ("hardstone", "[target_hardstone1_auto]", "hardstone"),
        ("firefly", "[target_firefly_auto]", "firefly"),
        ("move_static_stone", "[target_move_static_stone_auto]", "move_static_stone"),
        ("footcloth", "", "map"),
    ];

    /// <summary>
    /// A cake grows up and to the right from its lower left cell, so a G at the top left leaves the
    /// board at the top, and one in the last column leaves it at the side. The road ends in column
    /// 3, while a board of three columns has 0 to 2.
    /// </summary>
    [Theory]
    [InlineData("[symbol]G,*,*|*,*,*|*,*,*[symbol]", "symbol", "leaves the board")]
    [InlineData("[symbol]*,*,*|*,*,G|*,*,*[symbol]", "symbol", "leaves the board")]
    [InlineData("[symbol]*,*,*|*,*|*,*,*[symbol]", "symbol", "fewer than 3 entries")]
    [InlineData("[symbol]*,*,*[symbol]", "symbol", "fewer lines")]
    [InlineData("[map]1x1[map]", "map", "'x' is not a number")]
    [InlineData("[new]1[new]", "new", "names no cell")]
    [InlineData("[move_static_stone]6[move_static_stone]", "move_static_stone", "between 1 and 5")]
    [InlineData("[road]0,2,0,3[road]", "road", "not on the board")]
    [InlineData("[timer]100,[timer]", "timer", "between 1 and 99")]
    [InlineData("[factory_symbol]6[factory_symbol]", "factory_symbol", "between 0 and 5")]
    [InlineData("[hardstone]+[hardstone]", "hardstone", "not a number")]
    public void AnErrorNamesTheLevelTheSectionAndTheReason(string screen, string section, string reason)
    {
        var error = Assert.Throws<LevelException>(() => Load.Level(screen));
        Assert.StartsWith($"level 7: [{section}] ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Theory]
    [MemberData(nameof(CountedHoles))]
    public void AGoalThatCountsAHoleIsAnError(string layer, string target, string section)
    {
        // The middle cell is a hole, as any map value other than 0 and 1 makes it.
        var screen = $"[map]111|121|111[map][{layer}]100|010|000[{layer}]";
        // The layer also fills cell 0,0, which is no hole; the error has to name 1,1.
        var error = Assert.Throws<LevelException>(() => Load.Level(screen, target));
        // Carpet has no target tag, so for it the expected start ends after the word yet.
        Assert.StartsWith($"level 7: [{section}] 1,1 is a hole, yet {target.Trim('[', ']')}", error.Message);
    }

    [Fact]
    public void AStoneOrACoconutInAHoleIsAnErrorWhereItsGoalCountsIt()
    {
        const string Stone = "[map]111|131|111[map][symbol]*,*,*|*,A,*|*,*,*[symbol]";
        const string Coconut = "[map]111|101|111[map][symbol]*,*,*|*,J,*|*,*,*[symbol]";
        Assert.Equal("symbol", Assert.Throws<LevelException>(() => Load.Level(Stone, "[target_stone_0_auto]")).Section);
        Assert.Equal("symbol", Assert.Throws<LevelException>(() => Load.Level(Coconut, "[target_movestone_auto]")).Section);
        Assert.Empty(Load.Level(Coconut).GameTargetData);
    }

    [Fact]
    public void ALockInAHoleThatNoGoalCountsStillLoads() =>
        Assert.Empty(Load.Level("[map]111|121|111[map][lock]000|010|000[lock]").GameTargetData);

    [Theory]
    [InlineData("[road]0,0[road]", "")]
    [InlineData("[road]0,0,0,1,1,1,1,0,0,0|2,1,1,1,0,1[road]", "")]
    [InlineData("[road]2,0,2,1[road]", "")]
    [InlineData("[timer]100,[timer][factory_symbol]9[factory_symbol]", "")]
    [InlineData("[moveoil]7[moveoil]", "")]
    [InlineData("", "[help]|[help]")]
    [InlineData("", "[help][help_points]0,0 9,9[help_points][help]")]
    [InlineData("", "[help][helping_magic_gaming]hammer[helping_magic_gaming][help]")]
    public void AnOddLevelIsPlayedToItsEndWithoutALessonThatWouldTrap(string screen, string top)
    {
        // The map's first cell is a hole. A timer of 100 and a factory symbol of 9 fall into it
        // and do no harm there, although such values are errors on a real cell, as the cases above
        // show.
        const string Board = "[map]01111|11111|11111[map][symbol]*,*,*,*,*|*,*,*,*,*|*,*,*,*,*[symbol]";
        const string Width = "[column_count]5[column_count]";
        var texts = new LevelTexts(Load.Text(screen + Board, "[target_s0]99[target_s0]", top, Width));

        // A lesson that names no cell, or one off the board, would hold the player on a step that
        // cannot be taken, so it must not count as followable.
        Assert.False(Load.Level(texts).HasFollowableHelp);
        Assert.Null(Referee.Play(texts, level: 1, seed: 1).Fault);
    }

    /// <summary>Values from which no level could be played, each with the section that gives it.</summary>
    public static TheoryData<string, string> OutOfRange =>
    [
        ("[moves_total]0[moves_total]", "moves_total"),
        ("[moves_total]1000[moves_total]", "moves_total"),
        ("[color_count]1[color_count]", "color_count"),
        ("[color_count]7[color_count]", "color_count"),
        ("[time_total]-30[time_total]", "time_total"),
        ("[magic_charge_need]0[magic_charge_need]", "magic_charge_need"),
    ];

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void AValueOutOfRangeIsAnError(string value, string section)
    {
        // The value goes into both the config and the top of the level, so one test serves
        // sections read from either place.
        var texts = new LevelTexts(Load.Text(config: value, top: value));
        Assert.Equal(section, Assert.Throws<LevelException>(() => Load.Level(texts)).Section);
    }

    /// <summary>
    /// Two thousand million rows times three columns is more than an int can hold, so the size has
    /// to be refused before cells are counted.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("2000000000")]
    public void ABoardSizeMustBeSensible(string rows)
    {
        var texts = new LevelTexts(Load.Text(config: $"[row_count]{rows}[row_count]"));
        Assert.Equal("row_count", Assert.Throws<LevelException>(() => Load.Level(texts)).Section);
    }

    [Theory]
    [InlineData(11, 9, true)]
    [InlineData(12, 9, false)]
    [InlineData(11, 10, false)]
    public void TheGameLoadsNoBoardLargerThanTheScreenShows(int rows, int columns, bool loads)
    {
        var draft = new LevelDraft(rows, columns) { Targets = { new(TargetType.Cookie, 10, Color: 1) } };
        var loader = new LevelLoader(LevelWriter.Write(draft), new Chance(1), new Log(_ => { }), LevelLoader.ShownBoard);
        // Eleven rows by nine columns still loads, and one more of either is refused. A load
        // without an exception compares as null.
        var error = Record.Exception(() => loader.LoadLevel(1));
        Assert.Equal(loads ? null : $"level 1: [config] the screen shows no board of {rows} by {columns}", error?.Message);
    }

    [Fact]
    public void AFailedLoadKeepsTheLevelBeforeItWhoseChargeNeedCarriesOver()
    {
        // Level 2 has a valid need of 90 but a goal that is no number, and level 4 is past the end
        // of the shelf. Level 3 states no need and gets 150 from level 1, not 90, which shows that
        // the failed load left its value nowhere.
        var loader = new LevelLoader(
            new Shelf(
                Load.Text(top: "[magic_charge_need]150[magic_charge_need]"),
                Load.Text(top: "[magic_charge_need]90[magic_charge_need]", target: "[target_s0]many[target_s0]"),
                Load.Text()),
            new Chance(1),
            new Log(_ => { }),
            LevelLoader.AnyBoard);
        loader.LoadLevel(1);
        var first = loader.Current;

        Assert.Throws<LevelException>(() => loader.LoadLevel(2));
        Assert.Throws<LevelException>(() => loader.LoadLevel(4));
        Assert.Same(first, loader.Current);

        loader.LoadLevel(3);
        Assert.Equal((3, 150), (loader.Level, loader.Current.MagicChargePoint));
    }

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\n")]
    public void AWrittenDraftLoadsAsDrawnWithEitherLineEnd(string lineEnd)
    {
        var (text, hidden) = LevelWriter.Write(Everything());
        var level = Load.Level(new LevelTexts(text.ReplaceLineEndings(lineEnd), hidden!.ReplaceLineEndings(lineEnd)));

        var draft = Everything();
        // The ten listed pieces start at cell 15, the first of row 3. The rows above hold a cake
        // and cells without a set piece, and are not compared.
        Assert.Equal(draft.Cells.Skip(15).Select(cell => draft[cell].Piece), level.ItemLayerData[15..]);
        Assert.Equal(draft.Cells.Select(cell => draft[cell].Hidden), level.HideConfigItemLayerData);
        Assert.Equal(draft.Roads, level.RoadData);
        Assert.Equal(new Cell(0, 4), level.FromToDict[new(4, 0)]);
        Assert.Equal([new(2, 1), new(2, 0)], level.HelpPointsList);
        // Carpet adds a goal that the draft does not list: 25 cells, less one hole and the one
        // already covered, make 23.
        Assert.Equal(
            ["Footcloth 23", "HardStone 1", "Cat 3", "Bear 1"],
            level.GameTargetData.Select(goal => $"{goal.Type} {goal.Amount}"));
    }

    [Fact]
    public void ADamagedTextEitherLoadsOrGivesALevelError()
    {
        var good = LevelWriter.Write(Everything());
        var likely = Gen.Char["0123456789,-. \r\n[]GZ*"];
        // The likely characters are ones that the format itself uses, and 2147483647 is the
        // largest int, so adding to it overflows.
        var junk = Gen.OneOf(Gen.String[likely, 0, 4], Gen.Const("2147483647"), Gen.String[0, 2]);
        var edits = Gen.Select(Gen.Double.Unit, Gen.Int[0, 6], junk).Array[1, 4];

        Gen.Select(edits, Gen.Bool).Sample(
            (damage, toHidden) =>
            {
                var texts = toHidden
                    ? good with { Hidden = damage.Aggregate(good.Hidden!, Splice) }
                    : good with { Level = damage.Aggregate(good.Level, Splice) };
                // Any other exception, such as an index out of range, makes the sample false and
                // fails the test.
                return Record.Exception(() => Load.Level(texts)) is null or LevelException;
            },
            iter: 5000);

        static string Splice(string text, (double Place, int Length, string Junk) edit)
        {
            // Place is a fraction of the text as earlier edits left it. With 0.5, a length of 3
            // and 100 characters, characters 50 to 52 are replaced; near the end the length is cut
            // to what remains.
            var start = (int)(edit.Place * text.Length);
            return text[..start] + edit.Junk + text[Math.Min(start + edit.Length, text.Length)..];
        }
    }

    [Fact]
    public void CheckNamesEachBadLevelOnOneLine()
    {
        using var temporary = new TemporaryFolder();
        var folder = new LevelFolder(temporary.Location);
        folder.Save(1, LevelWriter.Write(Everything()));
        Assert.Equal(0, CheckCommand.Run(folder, TextWriter.Null));

        // The levels are saved out of order, and the report must list them by number: sorted as
        // text, 10 and 12 would come before 5.
        folder.Save(12, new LevelTexts("nonsense"));
        folder.Save(5, LevelWriter.Write(WithoutAMove()));
        folder.Save(9, LevelWriter.Write(new LevelDraft(12, 9) { Targets = { new(TargetType.Cookie, 10, Color: 1) } }));
        folder.Save(10, new LevelTexts(Load.Text(target: "[target_s0]0[target_s0]")));
        var output = new StringWriter();
        Assert.Equal(1, CheckCommand.Run(folder, output));
        Assert.Equal(
            [
                "level 5: the opening board has no move in 10 of 10 deals, and is reshuffled",
                "level 9: [config] the screen shows no board of 12 by 9",
                "level 10: the level is won before a move",
                "level 12: [config] is missing",
            ],
            output.ToString().Split(Environment.NewLine).Take(4));
    }

    /// <summary>Four cookies, no two alike, and nothing to set off.</summary>
    static LevelDraft WithoutAMove()
    {
        var draft = new LevelDraft(2, 2) { Targets = { new(TargetType.Cookie, 10, Color: 1) } };
        // The colours are fixed, so each deal gives the same board, which makes the report's 10 of
        // 10 certain.
        foreach (var (cell, color) in draft.Cells.Zip([1, 2, 3, 4]))
            draft[cell].Piece = ItemTypes.Cookie(color);
        return draft;
    }

    static LevelDraft Everything()
    {
        var draft = new LevelDraft(5, 5)
        {
            Seconds = 60,
            Spawners = { new(0, 3) },
            Exits = { new(4, 2) },
            Roads = { new() { new(2, 0), new(2, 1), new(2, 2) } },
            Portals = { (new(4, 0), new(0, 4)) },
            Walls = { (new(2, 3), new(2, 4)) },
            Targets = { new(TargetType.HardStone), new(TargetType.Cat, 3, Color: 2), new(TargetType.Bear) },
            Weights = { [ItemType.EggRandom] = 20 },
            Offers = { 2 },
            Lesson = new("swap") { Swap = (new(2, 0), new(2, 1)), Lifted = [new(2, 0), new(2, 1)] },
        };
        ItemType[] pieces =
        [
            ItemType.Stone3Layer, ItemType.HardStone, ItemType.MoveStaticStone2, ItemType.Coconut4Layer,
            ItemType.Chocolate, ItemType.Timebomb, ItemType.Factory, ItemType.FireflyBox, ItemType.Egg6,
            ItemType.Cookie2RowBreaker,
        ];
        // Skipping 15 cells leaves rows 3 and 4, which the ten pieces fill exactly. Zip stops at
        // the shorter side, so an eleventh piece would be lost without an error.
        foreach (var (cell, piece) in draft.Cells.Skip(15).Zip(pieces))
            (draft[cell].Piece, draft[cell].Color) = (piece, 3);

        draft[0, 2].Hole = true;
        // This is the lower left cell of the cake, which also takes row 0 above and column 1
        // beside it, so the hole at 0,2 must stay outside that block.
        draft[1, 0].Piece = ItemType.Cake;
        (draft[1, 3].Jelly, draft[1, 3].Bear, draft[1, 3].Oil) = (2, 'A', 1);
        (draft[1, 4].Lock, draft[0, 3].MovingOil, draft[0, 4].Carpet) = (2, 1, true);
        (draft[3, 0].Hidden, draft[3, 4].Hidden) = (ItemType.MoveStaticStone3, ItemType.Butterfly4);
        return draft;
    }

    sealed class Shelf(params string[] levels) : ILevelSource
    {
        /// <summary>
        /// The last three characters of the name are the level number, counted from 1. A number
        /// past the end gives null, which the test above expects to surface as a LevelException.
        /// </summary>
        public string? LevelText(string name) => levels.ElementAtOrDefault(int.Parse(name[^3..]) - 1);

        public string? HiddenText(string name) => null;
    }
}
