/*
 * Plays out a won level as one coroutine, OnLevelComplete. It first spends the moves or seconds
 * left on turning cookies into breakers, then sets off the special pieces one by one and refills
 * the board after each batch. This repeats until the board is at rest with no special piece to set
 * off, and only then does the win screen show. Coins fly as separate work, so they do not delay
 * the next blast.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Rules;

/// <summary>The win: the moves or seconds left turn into breakers, and each special piece pays a coin.</summary>
sealed class BonusTime(TurnEngine engine, GameServices services, IPlayScreen screen)
{
    const float WordSeconds = 2.5f;
    const float PauseSeconds = 0.5f;
    const float BetweenCookiesSeconds = 0.1f;
    const float AfterCookiesSeconds = 0.35f;
    const float BeforeRainbowSeconds = 0.25f;
    const float RainbowPollSeconds = 0.6f;
    const float BetweenBreakersSeconds = 0.05f;
    const float CalmPollSeconds = 0.1f;
    const float CoinSpeed = 9;

    /// <summary>Rainbows take seconds each, so those that are left after this long only burst and pay.</summary>
    const double HurryAfterSeconds = 45;

    readonly Board board = engine.Board;

    /// <summary>A piece under oil or waiting for its timer needs several tries, but pays only once.</summary>
    readonly HashSet<Item> paid = [];

    /// <summary>
    /// A point in stage time, set once when the win begins: a start at 100 puts it at 145.
    /// </summary>
    double hurryAt;

    public IEnumerator<Wait> OnLevelComplete()
    {
        (board.State, board.ColorCount) = (GameState.BonusTime, ItemTypes.Colors);
        hurryAt = board.Stage.Time + HurryAfterSeconds;
        screen.ShowWord("Textures/word/word_complete");
        engine.Effects.Play(SoundPaths.WordMissionCompleted);
        yield return Wait.Seconds(WordSeconds);

        screen.Targets.Hide();
        yield return Wait.Seconds(PauseSeconds);
        screen.Coins.ShowCoin();
        yield return Wait.For(MakeBreakers());

        do
        {
            // Each batch is a fresh list, because blasts and refills can leave special pieces that
            // the last list did not hold.
            while (GetAllDestroyableSpecialItems() is [_, ..] special)
            {
                while (special.Count > 0)
                    yield return Wait.For(SetOff(board.Stage.Random.Take(special)));
                yield return Wait.For(Refill());
            }

            // The last coins are still in the air, and the last blasts may yet make another special piece.
            while (board.IsWorking || board.DroppingItem > 0)
                yield return Wait.Seconds(CalmPollSeconds);
        }
        while (GetAllDestroyableSpecialItems().Count > 0);

        yield return Wait.Seconds(PauseSeconds);
        board.State = GameState.GameWin;
        yield return Wait.Seconds(PauseSeconds);
        services.Sdk.ShowInterstitial(SdkAgent.PageSuccess);
        screen.ShowWin();
    }

    /// <summary>
    /// Takes cookies at random from a list made once at the start, and counts the moves or seconds
    /// down as it goes.
    /// </summary>
    IEnumerator<Wait> MakeBreakers()
    {
        var random = board.Stage.Random;
        List<Item> cookies = [.. board.Items.Where(item => item.Type.IsCookie())];
        // The number of cookies is a limit too: with 12 moves left and 9 cookies, 9 breakers are
        // made and 3 moves remain. A count of zero or less makes none.
        for (var left = Math.Min(board.TimeMode ? board.TimeLeft : board.MoveLeft, cookies.Count); left > 0; left--)
        {
            var cookie = random.Take(cookies);
            if (board.TimeMode)
                board.TimeLeft--;
            else
                board.MoveLeft--;
            // The list may be out of date by the time a cookie is drawn, so its type is tested
            // again, and a piece that is no longer a cookie is destroyed without a planned
            // breaker.
            if (cookie.Type.IsCookie())
                engine.Destruction.Plan(cookie, random.Pick(BreakersOf(cookie.Color)));
            engine.Destruction.Destroy(cookie);
            yield return Wait.Seconds(BetweenCookiesSeconds);
        }

        yield return Wait.Seconds(AfterCookiesSeconds);

        // The last cookie takes a frame longer than that to become its breaker.
        yield return Wait.NextFrame;
    }

    static ItemType[] BreakersOf(int color) =>
        [ItemTypes.ColumnBreaker(color), ItemTypes.RowBreaker(color), ItemTypes.BombBreaker(color)];

    /// <summary>
    /// A piece under a lock is left out, so it is not set off from here and cannot hold up the win.
    /// </summary>
    List<Item> GetAllDestroyableSpecialItems() =>
        [.. board.Items.Where(item => item.Type.IsSpecial() && item.Node.Lock is null)];

    IEnumerator<Wait> SetOff(Item item)
    {
        // An earlier blast in the same batch may already have removed this piece.
        if (!item.IsAlive)
            yield break;
        // Read before the hit, so that the coin rises from where the piece stood even if the piece
        // is gone by then.
        var start = item.Position;
        // A rainbow under an upper layer is hit like any other piece. A bare one gets its full
        // show until hurryAt, and from then on a forced destroy with a wait of 0.05 seconds.
        var isBareRainbow = item.Type.IsCookieRainbow() && !item.HasUpperLayer;
        if (isBareRainbow && board.Stage.Time < hurryAt)
        {
            yield return Wait.Seconds(BeforeRainbowSeconds);
            engine.Rainbows.RainbowWithNothing(item);
            while (board.InRainbowDestroy)
                yield return Wait.Seconds(RainbowPollSeconds);
        }
        else
        {
            engine.Destruction.Destroy(item, forced: isBareRainbow);
            yield return Wait.Seconds(BetweenBreakersSeconds);
        }

        // Add returns false for a piece that was set off before, which keeps a piece that survives
        // several hits to one coin.
        if (paid.Add(item))
            board.Work(CollectCoin(start));
    }

    /// <summary>
    /// Generates and drops pieces in turn, at least once, until none is falling, and only then
    /// clears the matches that the settled board holds.
    /// </summary>
    IEnumerator<Wait> Refill()
    {
        do
        {
            engine.Gravity.GenerateNewItem();
            yield return Cascade.Poll;
            engine.Gravity.Fill();
            yield return Cascade.Poll;
        }
        while (board.DroppingItem > 0);

        yield return Cascade.Poll;
        yield return Wait.For(engine.Cascade.DestroyMatches());
    }

    IEnumerator<Wait> CollectCoin(Vector2 start)
    {
        var coin = engine.Effects.Animation(EffectPaths.Coin, start);
        yield return Wait.For(Flights.Arc(coin, screen.Coins.CoinPosition, CoinSpeed));
        screen.Coins.CollectCoin();
        engine.Effects.Audio.PlaySoundCollect();
    }
}
