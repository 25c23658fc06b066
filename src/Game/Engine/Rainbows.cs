/*
 * Plays the rainbow effects as iterators that the board steps through. Each public method makes a
 * Sweep, which fixes colour and carpet at once, and passes its effect to Start, which drops it if
 * the rainbow is out of play or already going off. Guarded lifts the rainbow, waits for the effect
 * and then has the cascade look for matches. Within an effect, Open picks the pieces, SendTrails
 * reaches them one by one, and DestroyNext empties Picked. DestroyColor clears the colour in one
 * step, while SpreadBreaker changes the fruit first and sets the pieces off in turn.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Engine;

/// <summary>The three effects in which a rainbow sends trails to every piece of one colour.</summary>
sealed class Rainbows(Board board, Destruction destruction, Cascade cascade, BoardEffects effects)
{
    const float RiseHeight = 0.5f;
    const float RainbowMoveUpTime = 0.25f;
    const float BeforeBreakerTrailsSeconds = 0.3f;

    /// <summary>A timer of 0.08 s, and the frame after each launch that it does not count.</summary>
    const float LaunchSeconds = 0.08f + Stage.DeltaTime;

    const float TrailSpeed = 25;
    const float BreakerTrailSpeed = 19;
    const float TrailLingerSeconds = 2;
    const float RainbowDestroyDelay = 0.6f;
    const float BetweenBreakersSeconds = 0.09f;

    /// <summary>A trail from a rainbow on carpet has reached this cell.</summary>
    public event Action<Node>? CarpetCarried;

    Chance Random => board.Stage.Random;

    /// <summary>A rainbow swapped with a piece destroys all of that piece's colour.</summary>
    public void RainbowDestroy(Item rainbow, Item partner) =>
        Start(rainbow, DestroyColor(new Sweep(rainbow, partner), holdsAtLaunch: false));

    /// <summary>A rainbow set off alone takes the colour of a random cookie.</summary>
    public void RainbowWithNothing(Item rainbow)
    {
        List<Item> cookies = [.. board.Items.Where(item => item.Type.IsCookie())];
        // With no cookie on the board there is no partner and so no colour: nothing is picked, no
        // trail flies, and the rainbow bursts alone.
        var partner = cookies is [] ? null : Random.Pick(cookies);
        Start(rainbow, DestroyColor(new Sweep(rainbow, partner), holdsAtLaunch: true));
    }

    /// <summary>A rainbow swapped with a breaker turns all of that colour into such, and sets them off.</summary>
    public void RainbowWithBreaker(Item rainbow, Item breaker) =>
        Start(rainbow, SpreadBreaker(new Sweep(rainbow, breaker), breaker.Type));

    void Start(Item rainbow, IEnumerator<Wait> effect)
    {
        if (rainbow is { IsInPlay: true, Destroying: false, RainbowDestroying: false })
            board.RainbowEffect(Guarded(rainbow, effect));
    }

    IEnumerator<Wait> Guarded(Item rainbow, IEnumerator<Wait> effect)
    {
        rainbow.RainbowDestroying = true;
        (rainbow.Look.Layer, rainbow.Look.Order) = (SortingLayer.UI, SortingOrders.Lifted);
        rainbow.Look.LocalMoveTo(new Vector2(0, RiseHeight), RainbowMoveUpTime, Ease.InOutSine);
        try
        {
            yield return Wait.For(effect);
        }
        finally
        {
            // The turn settles after the effect, even one that failed on the way.
            cascade.FindMatches();
        }
    }

    /// <summary>
    /// While InRainbowDestroy is on, Gravity stops a held piece in mid-fall. With holdsAtLaunch a
    /// piece is held as soon as its trail sets out, otherwise only once the trail arrives and Mark
    /// runs.
    /// </summary>
    IEnumerator<Wait> DestroyColor(Sweep sweep, bool holdsAtLaunch)
    {
        Open(sweep, item => !item.Destroying);
        // MatchFinder passes over pieces with this flag, so no line can claim them while the
        // trails fly.
        sweep.Picked.ForEach(item => item.DestroyingRainbow = true);
        // Noted now, because the loop below empties Picked. An effect that picked nothing skips
        // the closing wait.
        var pickedAny = sweep.Picked.Count > 0;
        yield return Wait.For(SendTrails(
            sweep, TrailSpeed, Ease.InExpo, launched: item => item.HeldByRainbow = holdsAtLaunch, reached: Mark));

        while (sweep.Picked.Count > 0)
            DestroyNext(sweep);
        DestroyPartner(sweep);
        Burst(sweep);
        if (pickedAny)
            yield return Wait.Seconds(RainbowDestroyDelay);

        void Mark(Item item)
        {
            item.HeldByRainbow = true;
            sweep.Marks.Add(effects.Attach(EffectPaths.RainbowMark, item));
        }
    }

    IEnumerator<Wait> SpreadBreaker(Sweep sweep, ItemType changeTo)
    {
        // These 0.3 s outlast the rise of 0.25 s, so the picking and the charge effect begin with
        // the rainbow at its full height.
        yield return Wait.Seconds(BeforeBreakerTrailsSeconds);
        Open(sweep, _ => true);
        var pickedAny = sweep.Picked.Count > 0;
        yield return Wait.For(SendTrails(sweep, BreakerTrailSpeed, Ease.InOutQuint, launched: null, reached: Change));

        Burst(sweep);
        while (sweep.Picked.Count > 0)
        {
            // Ten pieces take about 0.9 s to go. A late trail can still change one that is waiting
            // in Picked.
            DestroyNext(sweep, bombsReturn: true);
            yield return Wait.Seconds(BetweenBreakersSeconds);
        }

        DestroyPartner(sweep);
        if (pickedAny)
            yield return Wait.Seconds(RainbowDestroyDelay);

        void Change(Item item)
        {
            effects.Burst(EffectPaths.RainbowTransform, item.Position);
            // A picked piece that is no fruit keeps its type and is destroyed as it is.
            if (item.Type.IsFruit())
                item.ChangeType(changeTo);
        }
    }

    void Open(Sweep sweep, Func<Item, bool> takes)
    {
        sweep.StartEffect = effects.Attach(EffectPaths.RainbowCharge, sweep.Rainbow.Look);
        // The list is taken once, so a piece that enters the board later is not a target.
        sweep.Picked.AddRange(board.Items.Where(HasColor).Where(takes));

        // A null sweep colour equals no piece's colour, so a sweep without a partner picks
        // nothing.
        bool HasColor(Item item) => item.Color == sweep.Color
            && (item.Type.IsFruit() || item.Type.IsTimebomb() || item.Type.IsEgg() || item.Type.IsButterfly());
    }

    IEnumerator<Wait> SendTrails(Sweep sweep, float speed, Ease ease, Action<Item>? launched, Action<Item> reached)
    {
        if (sweep.Picked.Count == 0)
            yield break;

        // Launching uses up a copy, since Picked must stay whole for the arrival check and for the
        // destruction that follows.
        List<Item> waiting = [.. sweep.Picked];
        for (var trails = 0; waiting.Count > 0;)
        {
            yield return Wait.Seconds(LaunchSeconds);
            var target = Random.Take(waiting);
            // A piece may have died since it was picked. It gets no trail, though its launch
            // interval has already passed.
            if (!target.IsAlive)
                continue;
            launched?.Invoke(target);
            // The sound plays for the first, third and fifth trail and so on; skipped pieces do
            // not count.
            if (trails++ % 2 == 0)
                effects.Play(SoundPaths.RainbowFly);
            SendTrail(sweep, target, speed, ease, reached);
        }

        // Gives the last trails time to land: in 0.6 s one at speed 25 covers 15 units, one at
        // speed 19 about 11.
        yield return Wait.Seconds(RainbowDestroyDelay);
    }

    void SendTrail(Sweep sweep, Item target, float speed, Ease ease, Action<Item> reached)
    {
        // The cell is kept from the launch, so carpet goes there even if the piece has moved or
        // died before the trail lands.
        var (node, from) = (target.Node, sweep.Rainbow.Position + new Vector2(0, RiseHeight));
        var trail = effects.Spawn(EffectPaths.RainbowTrail, from);
        trail.MoveTo(target.Position, Vector2.Distance(from, target.Position) / speed, ease).OnComplete(() =>
        {
            // A late trail finds its piece already dealt with.
            if (target.IsInPlay && sweep.Picked.Contains(target))
                reached(target);
            BoardEffects.StopLooping(trail);
            trail.DestroyAfter(TrailLingerSeconds);
            if (sweep.OnCarpet)
                CarpetCarried?.Invoke(node);
        });
    }

    void DestroyNext(Sweep sweep, bool bombsReturn = false)
    {
        var item = Random.Take(sweep.Picked);
        // Cleared before the piece is destroyed, so that one which outlives the blow can match and
        // fall again.
        item.DestroyingRainbow = item.HeldByRainbow = false;
        if (!item.IsAlive)
            return;
        // The mark must come before the destruction, as it sets what the bomb leaves behind.
        if (bombsReturn)
            SecondBombs.SetToSecondBomb(item);
        destruction.Destroy(item, forced: true);
        item.Node.Blur();
    }

    void DestroyPartner(Sweep sweep)
    {
        // Open picks by type as well as colour, so the partner may not be in Picked and needs its
        // own call.
        if (sweep.Partner is { } partner)
            destruction.Destroy(partner);
    }

    void Burst(Sweep sweep)
    {
        sweep.StartEffect?.Destroy();
        sweep.Marks.ForEach(BoardEffects.StopLooping);
        // Read before the rainbow is destroyed, so that both bursts appear where its lifted look
        // was.
        var position = sweep.Rainbow.Look.Position;
        effects.Burst(EffectPaths.RainbowSpent, position);
        destruction.Destroy(sweep.Rainbow, forced: true);
        effects.Play(SoundPaths.ToolSameBlast2);
        effects.Burst(EffectPaths.RainbowBlast, position);
    }

    /// <summary>One run of an effect.</summary>
    sealed record Sweep(Item Rainbow, Item? Partner)
    {
        /// <summary>
        /// Copied when the sweep is made, so a later change to the partner does not alter which
        /// colour is swept.
        /// </summary>
        public int? Color { get; } = Partner?.Color;

        public bool OnCarpet { get; } = Rainbow.Node.HasFootcloth || Partner is { Node.HasFootcloth: true };

        /// <summary>The pieces that it has yet to destroy.</summary>
        public List<Item> Picked { get; } = [];

        public List<SceneObject> Marks { get; } = [];

        public SceneObject? StartEffect { get; set; }
    }
}
