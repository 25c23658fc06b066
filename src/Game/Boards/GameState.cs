namespace TessellaQuest.Game.Boards;

/// <summary>The phase of play.</summary>
enum GameState
{
    WaitUserSwap,
    NoMatchesRegenerate,
    BonusTime,
    GameFailed,
    GameWin,
}
