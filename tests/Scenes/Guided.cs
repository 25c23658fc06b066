/*
 * Plays a headless game by following its own guidance. One method obeys the tutorial, the other
 * asks the move search for a hint and turns the hinted items into clicks or a drag.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Rules;
using TessellaQuest.Tests.Screens;
using TessellaQuest.Workshop.Headless;

namespace TessellaQuest.Tests.Scenes;

/// <summary>Playing as the game itself suggests, by pointer alone.</summary>
static class Guided
{
    extension(HeadlessGame game)
    {
        /// <summary>Does what the tutorial's hand points at.</summary>
        public void FollowLesson()
        {
            // The list gives the destination first and the source second, so the drag runs from
            // the second point to the first.
            if (game.Board.Level is { HelpMagic: "", HelpPointsList: [var to, var from, ..] })
                game.Drag(game.At(from.Row, from.Column), game.At(to.Row, to.Column));
            else
                game.Click(game.FindAll<Image>().Last(image => image.Sprite?.Path == "Textures/ui/hand"));
        }

        /// <summary>Makes the move that a hint would show, if there is one.</summary>
        public void FollowHint()
        {
            var search = new MoveSearch(game.Board);
            search.FindMove();
            // The number of hinted items decides the gesture; with none, nothing is done.
            switch (search.HintItems)
            {
                case [var breaker]:
                    game.Click(breaker);
                    game.Click(breaker);
                    break;
                case [var rainbow, var partner]:
                    game.Drag(rainbow.Position, partner.Position);
                    break;
                case [var mover, var one, var other]:
                    game.Drag(mover.Position, GapBeside(mover.Node, one.Node, other.Node));
                    break;
            }
        }
    }

    static Vector2 GapBeside(Node mover, Node one, Node other)
    {
        var (first, second) = (one.Position, other.Position);
        var areApart = Vector2.Distance(first, second) > 1.5f * Board.NodeSize;
        // Pieces at 0 and 2 nodes leave the gap between them, at 1. Pieces at 0 and 1 leave the
        // two outer ends, -1 and 2, and the mover goes to the nearer one.
        Vector2[] gaps = areApart ? [(first + second) / 2] : [2 * first - second, 2 * second - first];
        return gaps.MinBy(gap => Vector2.Distance(gap, mover.Position));
    }
}
