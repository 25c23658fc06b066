using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>Gathers the points of special shapes, and turns full charge into a rainbow on the board.</summary>
sealed class ChargeMeter(
    Board board, Destruction destruction, Cascade cascade, BoardEffects effects, IPlayScreen screen)
{
    const float PointsFlightSeconds = 1;
    const float PointsLingerSeconds = 0.5f;
    const float RewardSpeed = 15;
    const float RewardBulge = 1.5f / 5;

    /// <summary>The reward starts this far in front of the board, which widens its arc.</summary>
    const float RewardDepth = 19;

    readonly int magicChargeNeed = Math.Max(1, board.Level.MagicChargePoint);

    public int ChargePoint { get; private set; }

    public void AddChargePoint(int count, Vector2 from)
    {
        if (board.State is GameState.WaitUserSwap or GameState.NoMatchesRegenerate)
            board.Work(FlyPoints(count, from));
    }

    /// <summary>Sends a rainbow onto a random cookie. With no cookie to take it, the charge is lost.</summary>
    public void MagicChargeComplete()
    {
        if (!board.InMagicCharging && board.Items.Where(CanChangeType).ToList() is [_, ..] cookies)
            board.Work(Deliver(board.Stage.Random.Pick(cookies)));
    }

    static bool CanChangeType(Item item) =>
        item is { IsIdle: true, ToBeDestroy: false, Next: ItemType.None, HasUpperLayer: false } && item.Type.IsCookie();

    IEnumerator<Wait> FlyPoints(int count, Vector2 from)
    {
        var comet = effects.Animation(EffectPaths.Comet, from);
        comet.MoveTo(screen.Charge.Center, PointsFlightSeconds, Ease.InOutSine);
        yield return Wait.Seconds(PointsFlightSeconds);

        BoardEffects.StopLooping(comet);
        comet.DestroyAfter(PointsLingerSeconds);
        ChargePoint += count;
        if (ChargePoint >= magicChargeNeed && !board.InMagicCharging)
        {
            ChargePoint -= magicChargeNeed;
            MagicChargeComplete();
        }

        screen.Charge.AddFill((float)count / magicChargeNeed);
        screen.Charge.OnHit();
    }

    IEnumerator<Wait> Deliver(Item cookie)
    {
        // Falling pauses meanwhile, but a blast may still take the cookie.
        board.InMagicCharging = true;
        try
        {
            var (from, to) = (screen.Charge.Center, cookie.Node.Position);
            var reward = effects.Sprite("Textures/symbol/same", from, SortingOrders.ChargeReward);
            var arcSize = RewardBulge * new Vector3(to - from, RewardDepth).Length();
            yield return Wait.For(Flights.Arc(reward, to, RewardSpeed, arcSize));

            if (cookie.IsAlive && cookie.Type.IsCookie())
            {
                destruction.Plan(cookie, ItemType.CookieRainbow);
                destruction.Destroy(cookie);
            }
        }
        finally
        {
            board.InMagicCharging = false;
        }

        cascade.FindMatches();
    }
}
