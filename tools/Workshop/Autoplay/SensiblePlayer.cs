using TessellaQuest.Game.Rules;
using TessellaQuest.Headless;

namespace TessellaQuest.Workshop.Autoplay;

/// <summary>Waits for the board to rest and makes the best move that it sees. It spends nothing.</summary>
sealed class SensiblePlayer(HeadlessGame game, LevelPlay play, Chance chance) : IPlayer
{
    const double SecondsPerTimedMove = 2;

    /// <summary>Nobody weighs moves exactly.</summary>
    const float Whim = 0.5f;

    readonly Judgement judgement = new(play.Board);
    double nextMoveAt;

    public void Act()
    {
        if (game.Stage.Time < nextMoveAt || !play.IsAtRest || play.Board.MoveLeft == 0 || play.Board.IsLevelComplete())
        {
            game.Step();
            return;
        }

        if (Choose(Moves.On(play)) is { } move)
            game.Make(move);
        nextMoveAt = game.Stage.Time + (play.Board.TimeMode ? SecondsPerTimedMove : Moves.BetweenPresses);
    }

    public bool Continues() => false;

    public Move? Choose(List<Move> moves) =>
        moves is [] ? null : moves.MaxBy(move => judgement.Rate(move) + chance.Range(0, Whim));
}
