/*
 * Checks what a level becomes once it is opened as a board: its pieces and their colours, the
 * frame around its cells and the amounts of its goals. Most tests draw the board as text for Play
 * and adjust the level in a callback before it is built; the last one goes through the level text
 * format and HeadlessGame instead.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Rules;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;
using TessellaQuest.Tests.Levels;

namespace TessellaQuest.Tests.Boards;

public sealed class BoardBuilderTests
{
    [Fact]
    public void ChancePiecesStartWithoutALineAndAnEggTakesTheKindOfItsNewColour()
    {
        // One seed could avoid a line by luck, which is easy to miss with two colours on sixteen
        // cells, so twenty are tried.
        for (var seed = 0; seed < 20; seed++)
        {
            var game = Play.Open("? ? ? ? / ? ? ? ? / ? ? ? ? / ? ? ? ?", seed: seed, setUp: level =>
            {
                level.ColorCount = 2;
                level[1, 1].Piece = level[1, 2].Piece = ItemType.EggRandom;
            });
            Assert.False(game.State.HasMatches());
            Assert.All(game.State.Items, item => Assert.Equal(item.Type.Color(), item.Color));
        }
    }

    [Fact]
    public void APieceCarriesTheColourOfItsKindAndAMonsterOneOutsideTheColours()
    {
        var game = Play.Board("M K R* S1 Bt3 Gf");
        Assert.Equal([99, 1, 1, 0, 5, 4], Enumerable.Range(0, 6).Select(column => game[0, column].Color));
    }

    /// <summary>
    /// The three R are written out, not left to chance, so the builder must keep them. They count
    /// as a match on opening, and settling leaves the move count at 30.
    /// </summary>
    [Fact]
    public void ALineThatTheLevelFixesStaysUntilPlayStartsAndCostsNoMove()
    {
        var game = Play.Open("R R R / G B G / B Y- B");
        Assert.True(game.State.HasMatches());
        Assert.Equal(30, game.UntilSettled().State.MoveLeft);
    }

    /// <summary>
    /// A lone cell has four outer corners. Two side by side add two line pieces above and two
    /// below, and an L of three cells has five outer corners and one inner.
    /// </summary>
    [Theory]
    [InlineData("R", "outer_0 outer_1 outer_2 outer_3")]
    [InlineData("R G", "line_1 line_1 line_3 line_3 outer_0 outer_1 outer_2 outer_3")]
    [InlineData("R # / G B", "inner_3 line_0 line_0 line_3 line_3 outer_0 outer_1 outer_1 outer_2 outer_3")]
    [InlineData("R # / # B", "inner_1 inner_3 outer_0 outer_1 outer_1 outer_2 outer_3 outer_3")]
    public void TheFrameFollowsTheOutline(string picture, string bars)
    {
        var frame = Play.Open(picture).Game.Find<BoardFrame>().Children.Cast<Picture>();
        // Sorting makes the comparison independent of the order in which the bars are created.
        Assert.Equal(bars.Split(' '), frame.Select(bar => bar.Sprite.Path.Split("map_bar_")[1]).Order());
    }

    [Fact]
    public void GoalsLoseTheOilAndTheBearsThatTheBoardCannotHold()
    {
        var game = Play.Open("R G B / S1 K Y", level =>
        {
            level.Targets.InsertRange(0, [new(TargetType.Oil), new(TargetType.Bear)]);
            level[0, 0].Oil = level[1, 0].Oil = level[1, 1].Oil = 1;
            (level[0, 0].Bear, level[0, 0].Jelly) = ('A', 1);
            (level[1, 0].Bear, level[1, 2].Bear, level[1, 2].Jelly) = ('A', 'A', 1);
        });
        // Oil and bears are each laid on three cells, one of them the stone S1, yet only one of
        // each counts toward its goal.
        Assert.Equal((1, 1), (game.Left(TargetType.Oil), game.Left(TargetType.Bear)));
        // The oil goal was inserted in front of the level's targets, but the built board has it
        // last.
        Assert.Equal(TargetType.Oil, game.State.Level.GameTargetData[^1].Type);
    }

    [Fact]
    public void OilAndJellyInAHoleCountTowardNoGoal()
    {
        // Any map value but 1 is a hole; oil and jelly lie on every cell of the text.
        const string Screen = "[map]111|121|101[map][oil]111|111|111[oil][jelly]111|111|111[jelly]";
        var text = Load.Text(Screen, "[target_oil_auto][clean_jelly]true[clean_jelly]");
        var game = new HeadlessGame(levels: new LevelTexts(text));
        game.StartLevel(1);
        var goals = game.Find<LevelPlay>().Board.Level.GameTargetData;
        // The map's 2 and 0 make two holes, so 9 - 2 = 7 cells count for either goal.
        Assert.Equal(["Jelly 7", "Oil 7"], goals.Select(goal => $"{goal.Type} {goal.Amount}"));
    }
}
