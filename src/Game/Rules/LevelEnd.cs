using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;

namespace TessellaQuest.Game.Rules;

/// <summary>Decides the level: the check every two seconds, the clock, each loss, and the way back from one.</summary>
sealed class LevelEnd(Board board, Cascade cascade, Targets targets, BonusTime bonusTime, IPlayScreen screen)
{
    const float PauseSeconds = 0.5f;
    const int ContinuationMoves = 5;
    const int ContinuationSeconds = 20;

    readonly Interval check = new(2);
    bool stopTimer;
    bool continued;

    bool IsOpen => board.State is GameState.WaitUserSwap or GameState.NoMatchesRegenerate;

    bool IsOutOfTime => board.TimeMode && board.TimeLeft == 0;

    public void Update()
    {
        if (check.Tick() && IsOpen)
            MissionResultCheck();
    }

    public void RestartCheck() => check.Restart();

    /// <summary>The one-second clock of a timed level.</summary>
    public void TimeModeTimer()
    {
        if (stopTimer || --board.TimeLeft > 0)
            return;
        if (board.IsLevelComplete())
            Win();
        else
            Lose(null);
    }

    /// <summary>Waits for a running rainbow effect, because bonus time could not set off what that holds.</summary>
    public void WinIfComplete()
    {
        if (IsOpen && board.IsLevelComplete() && !board.InRainbowDestroy)
            Win();
    }

    /// <summary>Stops play, shows the cause if there is one to show, and offers a continuation.</summary>
    public void Lose(IEnumerator<Wait>? cause)
    {
        if (!IsOpen)
            return;
        (board.State, stopTimer) = (GameState.GameFailed, true);
        board.Run(OnLevelFailed(cause));
    }

    /// <summary>Gives what a paid continuation buys. Play goes on when its dialog has closed.</summary>
    public void Continue()
    {
        if (board.TimeMode)
            board.TimeLeft += ContinuationSeconds;
        if (board.MoveLeft == 0)
            board.MoveLeft = ContinuationMoves;
        (board.TimeBombTimeOver, board.MonsterArrivedTop, continued) = (false, false, true);
    }

    public bool TryResume()
    {
        if (board.State != GameState.GameFailed)
            return true;
        if (board.IsLevelComplete())
            Win();
        else if (continued)
            (board.State, stopTimer) = (GameState.WaitUserSwap, false);
        else
            return false;

        continued = false;
        cascade.FindMatches();
        return true;
    }

    void MissionResultCheck()
    {
        if (board.MoveLeft > 0)
        {
            // Bonus time would take over a cascade under way, and with it the turn's combo word and charge.
            if (board is { DroppingItem: 0, DestroyingItem: 0 } && cascade.Cascading == 0)
                WinIfComplete();
        }
        else if (!board.IsBusy && targets.FlyingCollectables == 0 && !board.HasItemCanFill())
        {
            // A resolution routine may yet refill the board and find the missing pieces.
            if (board.IsLevelComplete())
                Win();
            else if (cascade.Resolving == 0)
                Lose(Pause());
        }
    }

    void Win()
    {
        stopTimer = true;
        board.Run(IsOutOfTime ? WinAtOnce() : bonusTime.OnLevelComplete());
    }

    IEnumerator<Wait> WinAtOnce()
    {
        board.State = GameState.GameWin;
        yield return Wait.Seconds(PauseSeconds);
        screen.ShowWin();
    }

    IEnumerator<Wait> OnLevelFailed(IEnumerator<Wait>? cause)
    {
        if (cause is not null)
            yield return Wait.For(cause);

        // Blasts and flights that are under way still count, and may complete the targets after all.
        while (board.IsWorking)
            yield return Cascade.Poll;
        if (board.IsLevelComplete())
            Win();
        else if (IsOutOfTime)
            screen.ShowNoMoreTime();
        else
            screen.ShowOutOfMove();
    }

    static IEnumerator<Wait> Pause()
    {
        yield return Wait.Seconds(PauseSeconds);
    }
}
