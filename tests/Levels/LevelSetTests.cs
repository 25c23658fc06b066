/*
 * Loads levels 1 to 300 once through the game's own loader and lets most facts query that shared
 * array, in which index n - 1 holds level n. A table pairs the name of a help card with a test for
 * the levels that show its feature, and small functions at the end reduce a level to a string or a
 * yes for comparing. The check of texts against drawings goes to the design studio instead.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;
using TessellaQuest.Workshop.Design;

namespace TessellaQuest.Tests.Levels;

/// <summary>What the three hundred built-in levels promise as a set.</summary>
public sealed class LevelSetTests
{
    /// <summary>
    /// Each level gets a loader with the same default seed, so chance plays out alike in each run.
    /// Slices and first-appearance checks below rely on the ascending order.
    /// </summary>
    static readonly LevelData[] Levels = [.. Enumerable.Range(1, 300).Select(n => Load.Level(LevelFolder.BuiltIn, n))];

    /// <summary>
    /// A key plus ".png" must be the HelpImage of the first level that its test accepts. A level
    /// can have both kinds of road, but FromOneToMulti makes it a fork and never a portal. With no
    /// roads at all, TrueForAll is true, so "open_road" stays false.
    /// </summary>
    static readonly Dictionary<string, Func<LevelData, bool>> Features = new()
    {
        ["jelly"] = level => level.JellyLayerData.Any(jelly => jelly != JellyType.None),
        ["stone"] = Holding(piece => piece.IsStone()),
        ["lock"] = level => level.LockLayerData.Any(layers => layers != LockType.None),
        ["cat"] = Holding(piece => piece.IsCat()),
        ["coconut"] = Holding(piece => piece.IsCoconut()),
        ["bear"] = level => level.BearLayerData.Count > 0,
        ["oil"] = level => level.OilLayerData.Any(oil => oil != OilType.None),
        ["clock"] = level => level.TimeMode,
        ["portal"] = level => level.FromToDict.Count > 0 && !level.FromOneToMulti,
        ["chocolate"] = Holding(piece => piece.IsChocolate()),
        ["hard_stone"] = Holding(piece => piece.IsHardStone()),
        ["carpet"] = level => level.FootclothValue.Contains(1),
        ["road"] = level => level.RoadData.Exists(IsLoop),
        ["wall"] = level => level.BarData.Count > 0,
        ["butterfly"] = Holding(piece => piece.IsButterfly()),
        ["firefly"] = Holding(piece => piece.IsFireflyBox()),
        ["timebomb"] = Holding(piece => piece.IsTimebomb()),
        ["factory"] = Holding(piece => piece.IsFactory()),
        ["weight"] = Holding(piece => piece.IsMoveStaticStone()),
        ["open_road"] = level => !level.RoadData.TrueForAll(IsLoop),
        ["hidden"] = level => level.HideConfigItemLayerData.Any(piece => piece != ItemType.None),
        ["cake"] = Holding(piece => piece.IsCake()),
        ["bubble"] = level => level.ItemDetailedInformation.Any(piece => piece.MovableOil is not null),
        ["egg"] = Holding(piece => piece.IsEgg()),
        ["fork"] = level => level.FromOneToMulti,
        ["monster"] = Holding(piece => piece.IsMonster()),
        ["sticky_stone"] = Holding(piece => piece == ItemType.StoneOil),
    };

    [Fact]
    public void TheTextsAreWhatTheirDrawingsGive()
    {
        var studio = new Studio();
        // Without this, a missing drawing would go unnoticed, as the loop below checks just the
        // drawings that are there.
        Assert.Equal(Enumerable.Range(1, 300), studio.Levels.Select(drawing => drawing.Number));
        Assert.All(studio.Levels, drawing =>
        {
            var name = ConfigReader.TextName(drawing.Number);
            var hidden = studio.Screens.HiddenText(name + ConfigReader.HiddenSuffix);
            Assert.Equal(LevelWriter.Write(studio.Draft(drawing)), new(studio.Screens.LevelText(name)!, hidden));
        });
    }

    /// <summary>
    /// Gives the numbers of the levels that break a limit, so a failure names them. A timed level
    /// skips the range of 12 to 45 and needs Moves of at least five times TimeTotal: 300 for 60.
    /// </summary>
    [Fact]
    public void EveryLevelFitsTheScreenAndTheBars() => Assert.Empty(Levels.Where(level =>
        level.Row > 9 || level.Column > 9 || level.GameTargetData.Count is < 1 or > 4
        || (level.TimeMode ? level.Moves < level.TimeTotal * 5 : level.Moves is < 12 or > 45))
        .Select(level => level.Level));

    [Fact]
    public void TheOpeningIsGenerousAndBringsInBoostersAndItemsOneAtATime()
    {
        Assert.All(Levels[..Curve.OpeningLevels], level => Assert.True(level.Moves >= 20));
        Assert.Equal(
            [(7, "hammer"), (8, "bomb"), (16, "same")],
            Levels.Where(level => level.HelpMagic != "").Select(level => (level.Level, level.HelpMagic)));
        // Distinct keeps the order of first appearance, so the counts must first show up as 0, 1,
        // 2, 3 within levels 1 to 34. A later fall back to a smaller count passes.
        Assert.Equal([0, 1, 2, 3], Levels[..34].Select(level => level.MagicSelectList.Count).Distinct());
    }

    [Fact]
    public void NoLayoutRepeatsAndNeitherDoTheGoalsOfThreeLevelsInARow()
    {
        Assert.True(Levels.DistinctBy(Outline).Count() >= 100);
        Assert.Empty(Levels.GroupBy(Layout).SelectMany(alike => alike.Skip(1)).Select(level => level.Level));
        // A window of three levels: last = 3 takes levels 1 to 3, and last = 300 takes 298 to 300.
        // One single key among the three means that their goals have the same kinds, whatever
        // their amounts or order.
        Assert.DoesNotContain(Enumerable.Range(3, 298), last => Levels[(last - 3)..last].CountBy(Kinds).Count() == 1);

        static string Kinds(LevelData level) =>
            string.Concat(level.GameTargetData.Select(goal => goal.Type).Distinct().Order());
    }

    [Fact]
    public void EachFeatureIsTaughtWhereItFirstAppearsAndThenUsedAgain() => Assert.All(Features, feature =>
    {
        var levels = Levels.Where(feature.Value).ToList();
        // A feature that no level uses fails here too, since indexing the empty list throws.
        Assert.Equal(feature.Key + ".png", levels[0].HelpImage);
        Assert.InRange(levels[0].Level, 1, 4 * 48);
        Assert.True(levels.Count >= 5);
    });

    [Fact]
    public void EveryKindOfGoalIsAskedForSeveralTimes()
    {
        // Counts goals, not levels: two goals of one kind in a level count twice.
        var asked = Levels.SelectMany(level => level.GameTargetData).CountBy(goal => goal.Type);
        var often = asked.Where(kind => kind.Value >= 4).Select(kind => kind.Key);
        // GetValues is sorted by value, hence the Order on the other side. The first value is left
        // out, so it must not be asked for often either.
        Assert.Equal(Enum.GetValues<TargetType>()[1..], often.Order());
    }

    [Fact]
    public void TheLevelsShowEveryCardOnceAndInOrder() => Assert.Equal(
        Lessons.All.Select(lesson => lesson.Name + ".png"),
        Levels.Where(level => level.HasFollowableHelp).Select(level => level.HelpImage));

    static Func<LevelData, bool> Holding(Func<ItemType, bool> kind) => level => level.ItemLayerData.Any(kind);

    /// <summary>
    /// A road is a loop when its ends touch, diagonally too: ends at (0,0) and (1,1) close it,
    /// (0,0) and (0,2) do not. The road must have at least one cell.
    /// </summary>
    static bool IsLoop(List<Cell> road) =>
        Math.Abs(road[0].Row - road[^1].Row) <= 1 && Math.Abs(road[0].Column - road[^1].Column) <= 1;

    /// <summary>
    /// The column count tells apart maps whose cells read alike in a row, such as 2 by 3 and 3 by
    /// 2.
    /// </summary>
    static string Outline(LevelData level) => $"{level.Column}:{string.Concat(level.MapValue)}";

    // Cookies count as alike, so that a level does not pass for new by its colours alone.
    static string Layout(LevelData level) => string.Concat(
        Outline(level),
        string.Concat(level.ItemLayerData.Select(piece => piece.IsCookie() ? ItemType.CookieRandom : piece)),
        string.Concat(level.JellyLayerData),
        string.Concat(level.OilLayerData),
        string.Concat(level.LockLayerData),
        string.Concat(level.FootclothValue),
        string.Concat(level.RoadData.SelectMany(road => road)));
}
