using TessellaQuest.Game.Rules;
using TessellaQuest.Headless;

namespace TessellaQuest.Workshop.Autoplay;

/// <summary>
/// Waits for the board to rest, thinks for as long as it is told to, and makes the best move that it sees. It spends
/// nothing.
/// </summary>
sealed class SensiblePlayer(HeadlessGame game, LevelPlay play, Chance chance, double thinkSeconds = 0) : IPlayer
{
    const double SecondsPerTimedMove = 2;

    /// <summary>Nobody weighs moves exactly.</summary>
    const float Whim = 0.5f;

    readonly Judgement judgement = new(play.Board);
    double nextMoveAt;

    // When the player, who began to think once the board came to rest, will have made up their mind.
    double? decidedAt;

    public void Act()
    {
        if (!play.IsAtRest || play.Board.MoveLeft == 0 || play.Board.IsLevelComplete())
        {
            decidedAt = null;
            game.Step();
            return;
        }

        decidedAt ??= game.Stage.Time + thinkSeconds;
        if (game.Stage.Time < nextMoveAt || game.Stage.Time < decidedAt)
        {
            game.Step();
            return;
        }

        if (Choose(Moves.On(play)) is { } move)
            game.Make(move);
        decidedAt = null;
        nextMoveAt = game.Stage.Time + (play.Board.TimeMode ? SecondsPerTimedMove : Moves.BetweenPresses);
    }

    public bool Continues() => false;

    public Move? Choose(List<Move> moves) =>
        moves is [] ? null : moves.MaxBy(move => judgement.Rate(move) + chance.Range(0, Whim));
}
