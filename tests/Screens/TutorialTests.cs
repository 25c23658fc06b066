/*
 * Plays through the lessons that teach a swap or a booster, and checks that nothing but the taught
 * move works while one is on. A lesson is written into a draft level, Player.Start brings it up,
 * and the test tries wrong moves before the right one. The lesson is over when UINewbieHelp is
 * gone.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Tests.Screens;

public sealed class TutorialTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void ASwapLessonAllowsItsOwnMoveAloneUnderACardThatKeepsClearOfIt(int row)
    {
        var draft = new LevelDraft(9, 9) { Targets = { new(TargetType.Cookie, 999, Color: 1) } };
        // The third piece lies one row below the other two, so moving it up completes three in a
        // row. Rows 0 and 7 put the lesson's two rows at either edge of the nine.
        Cell[] line = [new(row, 0), new(row, 1), new(row + 1, 2)];
        foreach (var cell in line)
            draft[cell].Piece = ItemType.Cookie6;
        draft.Lesson = new DraftLesson("swap") { Swap = (line[2], new(row, 2)), Lifted = [.. line, new(row, 2)] };
        draft.Walls.Add((line[0], line[1]));
        var game = Player.Start(draft);

        var wall = Assert.Single(game.Board.GetNode(line[0])!.Children, child => child.Order == SortingOrders.Wall);
        // The wall has to be lifted along with the cell it belongs to, or it would stay behind on
        // the board's layer.
        Assert.Equal(SortingLayer.UI, wall.Parent!.Layer);

        var card = game.Find<LessonCard>();
        Assert.True(card.ToWorld(card.Size / 2).Y < game.Stage.Camera.Size.Y / 2);
        Assert.True(card.ToWorld(-card.Size / 2).Y > game.At(row, 0).Y + 0.65f);

        // Another swap, the target cell dragged the wrong way and the pause button must all be
        // ignored.
        game.Drag(game.At(4, 4), game.At(4, 5));
        game.Drag(game.At(row, 2), game.At(row, 3));
        game.ClickAndWait("ButtonPause");
        Assert.True(game.Shows<LessonCard>());
        Assert.False(game.Shows<UIPause>());

        game.Drag(game.At(row + 1, 2), game.At(row, 2));
        game.Run(1);
        Assert.False(game.Shows<UINewbieHelp>());
        // One move is gone, so the refused drags cost nothing.
        Assert.Equal(draft.Moves - 1, game.Board.MoveLeft);
        Assert.All(game.Board.Nodes, node => Assert.NotEqual(SortingLayer.UI, node.Layer));
    }

    /// <summary>
    /// A player without the booster is given one and ends with 0, while a player with 2 uses one of
    /// those.
    /// </summary>
    [Theory]
    [InlineData("hammer", "Hammer", 0, 0)]
    [InlineData("bomb", "Bomb", 2, 1)]
    [InlineData("same", "Colour Blast", 0, 0)]
    public void ABoosterLessonProvidesTheBoosterAndWantsItsButtonAndThenItsCell(
        string booster, string button, int stock, int stockAfter)
    {
        var draft = Player.Draft();
        draft.Lesson = new DraftLesson("hammer") { Booster = (booster, new(2, 3)) };
        // There is no wait here because the stock must be set before the lesson looks at it.
        var game = Player.Start(draft, wait: 0);
        game.Profile.SingleBoosterCount = game.Profile.BombBoosterCount = game.Profile.SameBoosterCount = stock;
        game.WaitFor<LessonCard>();

        // The cell comes before its button here, which must have no effect.
        game.Click(game.At(2, 3));
        game.ClickAndWait("Booster " + button);
        var selected = game.Screen.Boosters.Selected;
        Assert.NotEqual(BoosterType.None, selected);

        // Neither putting the booster back nor using it elsewhere is possible now.
        game.Click("Booster " + button);
        game.Click(game.At(4, 4));
        game.Run(2);
        Assert.Equal(selected, game.Screen.Boosters.Selected);

        game.Click(game.At(2, 3));
        game.Run(2);
        Assert.False(game.Shows<UINewbieHelp>());
        Assert.Equal(stockAfter, game.Profile.GetBoosterItemAmount(selected));
    }

    [Fact]
    public void EveryCardHasItsPicture()
    {
        var game = Player.Start(Player.Draft());
        Assert.All(Lessons.All, lesson =>
            Assert.Equal(lesson.Text, game.TextOf(game.Stage.Scene.Instantiate($"Textures/help/{lesson.Name}"))));
    }
}
