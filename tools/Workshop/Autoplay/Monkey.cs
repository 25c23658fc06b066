/*
 * Plays by random input to shake out errors that orderly play would miss. Referee calls Act again
 * and again, and each call either steps one frame or makes one gesture and sets the time of the
 * next. Continues answers the dialog of a lost level. Randomness comes from the chance passed in,
 * so changing the number or order of draws changes the game that a seed gives.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Headless;

namespace TessellaQuest.Workshop.Autoplay;

/// <summary>Presses, drags, double-taps and spends at random moments, in the middle of cascades too.</summary>
sealed class Monkey(HeadlessGame game, LevelPlay play, Chance chance) : IPlayer
{
    const int MaxContinuations = 3;
    const float MaxPauseSeconds = 1.2f;

    /// <summary>A move made sooner would skip the level's lesson.</summary>
    const float UntilLessonSeconds = 3;

    readonly Board board = play.Board;
    /// <summary>
    /// Starts either at once or after the lesson has had time to appear, so both ways into a level
    /// get played.
    /// </summary>
    double nextActionAt = game.Stage.Time + chance.Pick([0, UntilLessonSeconds]);
    int continuations;

    /// <summary>
    /// Each read draws a new point, at most half a NodeSize from a random node on either axis.
    /// </summary>
    Vector2 Anywhere => chance.Pick(board.Nodes).Position + AnyWay / 2;

    Vector2 AnyWay => new Vector2(chance.Range(-1f, 1f), chance.Range(-1f, 1f)) * Board.NodeSize;

    public void Act()
    {
        // Once the level is lost, a stray press might fall on the dialog.
        if (game.Stage.Time < nextActionAt || board.State is GameState.GameFailed or GameState.GameWin)
        {
            // Time must move even when nothing is pressed, since the caller's loop ends by game
            // time.
            game.Step();
            return;
        }

        if (play.InNewbieHelp && chance.Range(0, 3) == 0)
            FollowLesson();
        else
            Fidget();
        // Counted from the end of the gesture, which may itself have taken time.
        nextActionAt = game.Stage.Time + chance.Range(0, MaxPauseSeconds);
    }

    public bool Continues()
    {
        // The count rises on refusals too; the fourth dialog is refused without a draw.
        if (continuations++ >= MaxContinuations || chance.Range(0, 2) == 0)
            return false;
        var dialog = game.Find<UIOutOfMove>();
        game.Run(1);
        game.Click(game.Find("ButtonBuy", dialog));
        // Waits for the dialog to close, so that the caller does not meet the same one on its next
        // poll.
        game.RunUntil(() => !dialog.ActiveInHierarchy, within: 5);
        return true;
    }

    void Fidget()
    {
        // Kept in a variable so that both clicks of a double tap fall on the same point.
        var point = Anywhere;
        switch (chance.Range(0, 40))
        {
            // If no move is possible the guard fails, and the same roll falls through to the
            // random drag.
            case < 20 when Moves.On(play) is [_, ..] moves:
                game.Make(chance.Pick(moves));
                break;
            case < 28:
                game.Drag(point, point + AnyWay);
                break;
            case < 32:
                // A slow drag, under which the board may change.
                game.Press(point);
                game.Run(chance.Range(0, MaxPauseSeconds));
                game.Release(point + AnyWay);
                break;
            case < 37:
                game.Click(point);
                game.Click(point);
                break;
            case < 39:
                game.Click(point);
                break;
            default:
                game.Click(chance.Pick([.. game.FindAll<UIBoosterItem>()]));
                break;
        }
    }

    void FollowLesson()
    {
        var level = board.Level;
        // A lesson with two points and no booster is a swap, made from either end; otherwise a
        // random booster is pressed first and then the lesson's cell.
        if (level.HelpPointsList is [var to, var from, ..] && level.HelpMagic == "")
        {
            (from, to) = chance.Pick([(from, to), (to, from)]);
            game.Drag(board.NodeLocalPosition(from), board.NodeLocalPosition(to));
            return;
        }

        game.Click(chance.Pick([.. game.FindAll<UIBoosterItem>()]));
        game.Click(board.NodeLocalPosition(level.HelpMagicPoint));
    }
}
