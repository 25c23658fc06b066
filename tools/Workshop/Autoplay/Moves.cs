using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Rules;
using TessellaQuest.Headless;

namespace TessellaQuest.Workshop.Autoplay;

/// <summary>The moves that a player can see, and the pointer work that makes them.</summary>
static class Moves
{
    /// <summary>Longer than the window in which the board takes a press for the second of a double tap.</summary>
    public const double BetweenPresses = 0.4;

    /// <summary>Every move that the input would accept now.</summary>
    public static List<Move> On(LevelPlay play)
    {
        List<Move> moves = [];
        foreach (var node in play.Board.Nodes)
        {
            if (node.Item is not { } item || !Gestures.CanGrab(item))
                continue;
            if (item.Type.IsBreaker() && !item.IsSecondBomb)
                moves.Add(new Move(node, node));
            foreach (var neighbor in node.Neighbors)
            {
                if (Stands(new Move(node, neighbor), play.Engine.Gestures))
                    moves.Add(new Move(node, neighbor));
            }
        }

        return moves;
    }

    public static void Make(this HeadlessGame game, Move move)
    {
        if (move.IsTap)
        {
            game.Click(move.From);
            game.Click(move.From);
        }
        else
        {
            game.Drag(move.From.Position, move.To.Position);
        }
    }

    static bool Stands(Move move, Gestures gestures) =>
        move is { From.Item: { } dragged, To.Item: { } other }
        && Swaps.Stands(dragged, other)
        && gestures.CanSwap(dragged, other);
}
