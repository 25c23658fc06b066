/*
 * Carries out a booster from the chosen piece to the search for matches. Accepts tells whether a
 * booster may be used on a piece, and Use starts Run, which shows the tap mask, plays the
 * coroutine of that booster, takes one from the stock and lifts the mask. The hammer and the bomb
 * aim at a cell, while the same-colour blast works from a colour. Actual damage is left to the
 * containers, rainbows, blasts and destruction of the engine.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Rules;

/// <summary>The hammer, the bomb and the same-colour blast, from the tap on a piece to the hit.</summary>
sealed class Boosters(
    TurnEngine engine, Containers containers, Carpet carpet, Roads roads, GameServices services, IPlayScreen screen)
{
    public const float HammerSwingSeconds = 0.65f;
    public const float WindUpSeconds = 0.85f;

    const float AnimationLingerSeconds = 1;
    const float MaskLingerSeconds = 0.5f;
    const float HammerSearchDelay = 0.03f;
    const float ShakeSeconds = 0.3f;
    const int ShakeVibrato = 10;
    const float BeforeSameColorSeconds = 0.1f;
    const float BetweenSameColorSeconds = 0.05f;

    readonly Board board = engine.Board;
    readonly BoardEffects effects = engine.Effects;

    /// <summary>
    /// True from the start of Run until the tap mask is hidden, half a second after the stock is
    /// lowered.
    /// </summary>
    public bool InUse { get; private set; }

    /// <summary>
    /// A container is accepted by the hammer and the bomb even when it is not destroyable, and only
    /// the hammer also takes a rainbow that is not. The same-colour blast needs a fruit or a time
    /// bomb.
    /// </summary>
    public static bool Accepts(BoosterType booster, Item item) => booster switch
    {
        BoosterType.SingleDestroy =>
            !item.IsCollectable && (item.Destroyable || item.Type.IsCookieRainbow() || Containers.Holds(item)),
        BoosterType.BombDestroy =>
            !item.IsCollectable && !item.Destroying && (item.Destroyable || Containers.Holds(item)),
        _ => item.Type.IsFruit() || item.Type.IsTimebomb(),
    };

    /// <summary>Spends one of the stock, whether or not the hit still finds a piece.</summary>
    public void Use(BoosterType booster, Item item) => board.Work(Run(booster, item));

    /// <summary>
    /// The stock is lowered after the booster's own coroutine ends, so a bomb is paid for 0.85
    /// seconds after it begins.
    /// </summary>
    IEnumerator<Wait> Run(BoosterType booster, Item item)
    {
        InUse = true;
        screen.Boosters.ShowTapMask();
        yield return Wait.For(booster switch
        {
            BoosterType.BombDestroy => OnMagicBomb(item.Node),
            BoosterType.SameDestroy => OnMagicSame(item),
            _ => OnMagicHammer(item.Node),
        });

        screen.Boosters.Deselect();
        services.Profile.AddBoosters(booster, -1);
        yield return Wait.Seconds(MaskLingerSeconds);

        screen.Boosters.HideTapMask();
        InUse = false;
    }

    IEnumerator<Wait> OnMagicHammer(Node node)
    {
        services.Sdk.Use(Props.Hammer);
        effects.Play(SoundPaths.MagicHammer);
        var hammer = effects.Animation(EffectPaths.Hammer, node.Position);
        yield return Wait.Seconds(HammerSwingSeconds);

        hammer.DestroyAfter(AnimationLingerSeconds);
        effects.Burst(EffectPaths.HammerBlow, node.Position);
        effects.Audio.PlaySoundSwitch();
        roads.CanRoadMove = true;
        // The cell is looked up again after the swing, because its piece may have changed or gone
        // in those 0.65 seconds.
        if (node.Item is { } item)
            Strike(item);
        board.After(HammerSearchDelay, engine.Cascade.FindMatches);
    }

    /// <summary>
    /// The order of the tests matters: a container is hit through its own rules first, then a bare
    /// rainbow goes off, and whatever is left is destroyed. A rainbow under an upper layer takes
    /// that last way.
    /// </summary>
    void Strike(Item item)
    {
        if (!item.Look.IsTweening)
            item.Look.ShakeScale(1, ShakeSeconds, ShakeVibrato);
        if (Containers.Holds(item))
            containers.OnHit(item);
        else if (item.Type.IsCookieRainbow() && !item.HasUpperLayer)
            engine.Rainbows.RainbowWithNothing(item);
        else
            engine.Destruction.Destroy(item, forced: item.Type.IsMonster());
    }

    IEnumerator<Wait> OnMagicBomb(Node node)
    {
        services.Sdk.Use(Props.Bomb);
        effects.Play(SoundPaths.MagicBombFly);
        var bomb = effects.Animation(EffectPaths.Bomb, node.Position);
        yield return Wait.Seconds(WindUpSeconds);

        bomb.DestroyAfter(AnimationLingerSeconds);
        effects.Audio.PlaySoundSwitch();
        effects.Burst(EffectPaths.BoosterBombBlast, node.Position);
        // The cell may have emptied during the wind-up. The burst has played by then, but there is
        // no piece to centre the blast on.
        if (node.Item is not { } item)
            yield break;
        effects.Play(SoundPaths.ToolBomb1);
        engine.Blasts.BombDestroy(item);
    }

    IEnumerator<Wait> OnMagicSame(Item tapped)
    {
        // Kept before the wait, so the blast still knows its colour if the tapped piece is
        // destroyed meanwhile.
        var color = tapped.Color;
        services.Sdk.Use(Props.Same);
        effects.Audio.PlaySoundSwitch();
        effects.Play(SoundPaths.MagicSame);
        effects.Animation(EffectPaths.Wand, tapped.Node.Position);
        yield return Wait.Seconds(WindUpSeconds);

        // Runs as work of its own, so Run goes on to lower the stock without waiting for it. For
        // 20 pieces the blast lasts about 0.1 + 20 × 0.05 = 1.1 seconds. A tapped piece that has
        // died is passed as null, which means no carpet to spread and no breakers to make.
        board.Work(DestroyItemSameColor(color, tapped.IsAlive ? tapped : null));
    }

    /// <summary>Used on a breaker, the blast first turns every cookie of the colour into such a breaker.</summary>
    IEnumerator<Wait> DestroyItemSameColor(int color, Item? tapped)
    {
        // Settled before the blast begins, so one answer holds for every piece hit.
        var onCarpet = tapped is { Node.HasFootcloth: true };
        List<Item> sameColorList =
            [.. board.Items.Where(item => item.Color == color && (item.Type.IsCookie() || item.Type.IsTimebomb()))];
        if (tapped is not null && tapped.Type.IsBreaker())
        {
            // Time bombs of the colour stay as they are, and are still destroyed below.
            foreach (var cookie in sameColorList.Where(item => item.Type.IsCookie() && !item.Vanishing))
                cookie.ChangeType(tapped.Type);
        }

        yield return Wait.Seconds(BeforeSameColorSeconds);
        // The filter runs as the loop reaches each piece, not up front, so a piece that an earlier
        // breaker has begun to destroy in the meantime is passed over.
        foreach (var item in sameColorList.Where(item => !item.Destroying))
        {
            if (onCarpet)
                carpet.FootclothSpread(item.Node);
            engine.Destruction.Destroy(item);
            item.Node.Blur();
            yield return Wait.Seconds(BetweenSameColorSeconds);
        }

        engine.Cascade.FindMatches();
    }
}
