using TessellaQuest.Game.Boards;

namespace TessellaQuest.Game.Engine;

/// <summary>
/// The resolution routines: resolve, refill, and again while lines remain. Any number of them run side by side, and
/// of those that find the board still, one at a time settles the turn.
/// </summary>
sealed class Cascade(Board board, ResolutionPass pass, Gravity gravity, BoardEffects effects)
{
    const float ChargingPollSeconds = 0.5f;
    const float AfterMergeSeconds = 0.15f;
    const float AfterBigCrossSeconds = 0.7f;
    const float AfterDropSeconds = 2.5f;

    /// <summary>The passes that have found lines since the cascade under way began, whichever routine ran them.</summary>
    int chain;

    /// <summary>The step at which routines look again at whatever they wait for.</summary>
    public static Wait Poll => Wait.Seconds(0.02f);

    /// <summary>The end of a turn, given the number of times that its cascade repeated.</summary>
    public Func<int, IEnumerator<Wait>>? SettleTurn { get; set; }

    /// <summary>The routines that have not yet found the board still.</summary>
    public int Resolving { get; private set; }

    /// <summary>The routines that are settling a turn.</summary>
    public int MatchCount { get; private set; }

    /// <summary>
    /// The routines whose passes have found lines and that have yet to find the board still: while any does, a
    /// cascade is under way, even at the moment when nothing falls or breaks.
    /// </summary>
    public int Cascading { get; private set; }

    /// <summary>Starts one more resolution routine.</summary>
    public void FindMatches()
    {
        if (board.InBreakerEffect)
            return;
        board.SwapLock = true;
        board.Run(DestroyMatches());
    }

    public void FindMatchesAfterDrop() => board.After(AfterDropSeconds, DestroyMatchesAfterDrop);

    /// <summary>
    /// A flight that will still act on the board, for the caller to run. The last to end starts a search, for what
    /// the others did, even if it ends without landing.
    /// </summary>
    public IEnumerator<Wait> Flight(IEnumerator<Wait> routine)
    {
        try
        {
            yield return Wait.For(board.Flight(routine));
        }
        finally
        {
            FindMatchesUnlessFlying();
        }
    }

    /// <summary>Counts a flight for as long as the movement runs; the last to end starts a match search.</summary>
    public void Flight(Tween movement) => board.Flight(movement).OnEnd(FindMatchesUnlessFlying);

    /// <summary>Starts a match search, unless a flight is still out: the last one to land will start it.</summary>
    public void FindMatchesUnlessFlying()
    {
        if (board.FlyingItem <= 0)
            FindMatches();
    }

    /// <summary>Lets the next routine settle the turn, even though another is doing so.</summary>
    public void ResetMatchCount() => MatchCount = 0;

    public IEnumerator<Wait> DestroyMatches()
    {
        Resolving++;
        var (combo, merged, found) = (-1, false, false);
        try
        {
            while (board.InMagicCharging)
                yield return Wait.Seconds(ChargingPollSeconds);
            do
            {
                yield return Poll;
                var best = pass.Run(PassKind.Cascade);
                if (best is not null)
                {
                    if (!found && Cascading++ == 0)
                        chain = 0;
                    (found, chain) = (true, chain + 1);
                }

                merged |= best < Shape.Normal;
                effects.Audio.PlaySoundCombo(++combo);
                yield return Wait.For(AwaitDestruction(merged));
                do
                {
                    gravity.Refill();
                    yield return Poll;
                }
                while (board.DroppingItem > 0);
            }
            while (board.State != GameState.GameFailed && board.HasMatches());

            // Routines that run side by side share out the passes of one cascade, and whichever of them ends
            // first settles the turn: it speaks for the whole chain.
            if (Cascading > 0)
                combo = Math.Max(combo, chain - 1);
        }
        finally
        {
            Resolving--;
            if (found)
                Cascading--;
        }

        if (MatchCount == 0)
            yield return Wait.For(Settle(combo));
    }

    IEnumerator<Wait> AwaitDestruction(bool merged)
    {
        while (board.FlyingItem > 0)
            yield return Poll;
        while (board.DestroyingItem > 0)
            yield return Poll;
        yield return Poll;
        if (merged)
            yield return Wait.Seconds(AfterMergeSeconds);
        if (board.InBigCross)
        {
            yield return Wait.Seconds(AfterBigCrossSeconds);
            board.InBigCross = false;
        }
    }

    IEnumerator<Wait> Settle(int combo)
    {
        MatchCount++;
        try
        {
            if (board.State == GameState.WaitUserSwap && SettleTurn is not null)
                yield return Wait.For(SettleTurn(combo));
        }
        finally
        {
            // Another routine may have been let settle meanwhile.
            MatchCount = Math.Max(0, MatchCount - 1);
            board.SwapLock = false;
        }
    }

    void DestroyMatchesAfterDrop()
    {
        if (pass.Run(PassKind.AfterDrop) is not null)
            FindMatches();
    }
}
