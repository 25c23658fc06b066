using TessellaQuest.Game.Boards;

namespace TessellaQuest.Game.Rules;

/// <summary>Points a move out to an idle player, and sees to it that there always is one.</summary>
sealed class Hints(Board board, Reshuffle reshuffle)
{
    const double HintInterval = 9;
    const float HintDelay = 3;
    const float AfterSwapLockSeconds = 0.2f;
    const float ReshufflePollSeconds = 1;

    readonly MoveSearch search = new(board);
    readonly List<Item> shaking = new(3);
    double nextHintTime = board.Stage.Time + HintInterval;
    bool playingHintAnim;
    bool checking;

    /// <summary>The player has done something: the hint stops, and waits its full time again.</summary>
    public void SetNextHintTime()
    {
        (nextHintTime, playingHintAnim) = (board.Stage.Time + HintInterval, false);
        search.HintItems.Clear();
        Shake(search.HintItems);
    }

    public void PlayHintAnim()
    {
        if (board.Stage.Time <= nextHintTime || playingHintAnim)
            return;
        playingHintAnim = search.FindMove();
        Shake(search.HintItems);
    }

    public bool HasMove() => search.FindMove();

    /// <summary>The board has changed: the hint is looked for anew, and the delayed move check starts.</summary>
    public void Hint()
    {
        playingHintAnim = false;
        if (!checking)
            board.Run(CheckHint());
    }

    IEnumerator<Wait> CheckHint()
    {
        checking = true;
        do
        {
            do
                yield return Wait.Seconds(HintDelay);
            while (board.SwapLock);
            yield return Wait.Seconds(AfterSwapLockSeconds);
            while (board.State == GameState.NoMatchesRegenerate)
                yield return Wait.Seconds(ReshufflePollSeconds);
        }
        while (board is { State: GameState.WaitUserSwap, MoveLeft: > 0 } && !HasMove() && !reshuffle.TryStart());

        checking = false;
    }

    void Shake(List<Item> pieces)
    {
        foreach (var item in shaking)
            item.Look.IsHinting = pieces.Contains(item);
        foreach (var item in pieces)
            item.Look.IsHinting = true;
        shaking.Clear();
        shaking.AddRange(pieces);
    }
}
