using TessellaQuest.Game.Boards;

namespace TessellaQuest.Game.Engine;

/// <summary>
/// Notices a cascade that feeds itself. With few colours, or with breakers among the new pieces, each refill can set
/// off the next, and the turn would never end unless it got other pieces.
/// </summary>
sealed class Runaway(Board board)
{
    const double AfterSeconds = 30;

    /// <summary>A cascade that has needed no new piece for this long is over.</summary>
    const double LullSeconds = 5;

    double startedAt;
    double lastSpawnAt;
    int moveLeft;

    /// <summary>Notes that a piece enters, and tells whether its cascade has run away.</summary>
    public bool CountSpawn()
    {
        var now = board.Stage.Time;
        if (moveLeft != board.MoveLeft || now - lastSpawnAt > LullSeconds)
            startedAt = now;
        (moveLeft, lastSpawnAt) = (board.MoveLeft, now);
        return now - startedAt > AfterSeconds;
    }
}
