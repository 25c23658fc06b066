/*
 * Checks when the lesson over a level opens, how it holds the board back and what ends it. The
 * tests enter through Start, which opens a one-row board where swapping columns 3 and 2 makes
 * three reds in columns 0 to 2. Timing matters: the tests wait for the lesson before acting,
 * except where they act earlier on purpose.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Tests.Rules;

public sealed class NewbieHelpTests
{
    static readonly DraftLesson Swap = new("swap") { Swap = (new(0, 3), new(0, 2)) };
    static readonly DraftLesson Hammer = new("hammer") { Booster = ("hammer", new(0, 2)) };

    /// <summary>The level reached, on its first frame. No new pieces come.</summary>
    static Play Start(DraftLesson lesson, int seconds = 0) => Play.Open(
        "R R G R # B B Y B # P- #",
        level =>
        {
            (level.Lesson, level.Seconds) = (lesson, seconds);
            // The spawner goes on a # cell, so cells emptied by a test stay empty and can be
            // checked.
            level.Spawners.Add(new Cell(0, 4));
        },
        before: game => game.Profile.LevelProgress = Play.Level);

    [Fact]
    public void ADialogOverTheLessonKeepsItsPressesFromTheBoard()
    {
        var game = Start(Swap);
        game.Game.PressKey(Key.Escape);
        game.Wait(4).Drag((0, 3), (0, 2)).Wait(1);
        // The same drag costs a move only once the dialog is closed: 30 moves are left here, 29
        // afterwards.
        Assert.Equal((true, 30), (game.Rules.InNewbieHelp, game.State.MoveLeft));

        game.Game.Click("ButtonResume");
        game.Wait(2).Drag((0, 3), (0, 2)).Wait(1);
        Assert.Equal((false, 29), (game.Rules.InNewbieHelp, game.State.MoveLeft));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void ALessonWhoseMoveIsSpoiltEndsByItself(bool teachesBooster, int lostColumn)
    {
        // Columns 3 and 0 each hold a red that the swap needs, and column 2 is the hammer's own
        // target.
        var game = Start(teachesBooster ? Hammer : Swap).Wait(3);
        Assert.True(game.Rules.InNewbieHelp);
        game.Rules.Engine.Destruction.Destroy(game[0, lostColumn]);
        game.Wait(2);
        Assert.False(game.Game.Shows<UINewbieHelp>());

        // With the lesson gone, the board must take a booster again and no node may keep a layer.
        game.Use(BoosterType.SingleDestroy, 0, 7).UntilSettled();
        Assert.Null(game.At(0, 7).Item);
        Assert.All(game.State.Nodes, node => Assert.Null(node.Layer));
    }

    [Fact]
    public void ALessonDoesNotOpenOnABoardThatABoosterHasSpoiltAlready() =>
        Assert.False(Start(Swap).Use(BoosterType.SingleDestroy, 0, 3).Wait(3).Game.Shows<UINewbieHelp>());

    [Fact]
    public void ASwapThatWasUnderWayAsTheLessonOpenedEndsIt()
    {
        // This swap makes three blues in columns 5 to 7, away from the taught cells, yet the
        // lesson still ends.
        var game = Start(Swap).Wait(2.45f).Drag((0, 8), (0, 7));
        game.Until(() => game.Rules.InNewbieHelp).UntilSettled();
        Assert.False(game.Rules.InNewbieHelp);
    }

    [Fact]
    public void ALessonEndsWithTheLevel()
    {
        var game = Start(Hammer, seconds: 4).Wait(3);
        Assert.True(game.Rules.InNewbieHelp);
        // IsWon comes first, so the lesson flag is read only after it has returned.
        Assert.False(game.IsWon() || game.Rules.InNewbieHelp);
    }
}
