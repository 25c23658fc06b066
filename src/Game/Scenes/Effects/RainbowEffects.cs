/*
 * Builds the particle effects of a rainbow from the shared recipes and a few emitters of its own.
 * Charge and Mark are made of looping layers, apart from Mark's opening flash, while Transform,
 * Spent, Blast, Whirl and Wave play out once. These are templates, so calling one makes a new
 * effect under the given parent. Whirl and Wave take their timing from TwoRainbows, so a change of
 * pace there carries over to the pictures. Trail is a method instead, because it hangs a streamer
 * on its particles and hands back the head for the caller to move.
 */
using TessellaQuest.Game.Engine;
using static TessellaQuest.Game.Scenes.Effects.Recipes;

namespace TessellaQuest.Game.Scenes.Effects;

/// <summary>A rainbow gathering its power, reaching for pieces and bursting, alone or with a second one.</summary>
static class RainbowEffects
{
    /// <summary>
    /// BurstSeconds counts in both effects: the whirl lasts through it and the wave waits it out. A
    /// Wave begun WhirlSeconds after a Whirl therefore breaks out just as the Whirl ends.
    /// </summary>
    const float WhirlTime = TwoRainbows.WhirlSeconds + TwoRainbows.BurstSeconds;
    const float WaveDelay = TwoRainbows.BurstSeconds;
    const float WaveSpeed = TwoRainbows.Growth;
    /// <summary>
    /// How far the front travels before its life, WaveRadius / WaveSpeed, runs out. It also sets
    /// the height of the slices, so a wider wave still closes into a ring.
    /// </summary>
    const float WaveRadius = 14;
    /// <summary>
    /// 72 slices stand 5 degrees apart. At radius 14 that leaves about 1.22 between neighbours, and
    /// each is made twice as tall, about 2.44, so they overlap. Their height grows linearly, as the
    /// distance does at a steady speed, which keeps the overlap in proportion all the way out.
    /// </summary>
    const int WaveSlices = 72;

    /// <summary>
    /// The two wheels of rays start up to 0.3 apart, so they need not breathe in step. The
    /// gathering sparkles are delayed by up to 0.35, the length of their own life, which makes them
    /// a steady stream and not a pulse.
    /// </summary>
    public static readonly Template Charge = Effect(
        new Emitter(Art.Rays)
        {
            Count = 2,
            Size = 3.6f,
            Life = 1.2f,
            Delay = (0, 0.3f),
            Loops = true,
            Angle = (0, 360),
            Spin = -90,
            Colors = [Tints.Cream, Tints.Pink],
            Blend = Blend.Additive,
            OverLife = Breathe,
        },
        Implosion(3.2f, Color.White) with { Sprite = Art.RainbowRing, Life = 0.45f, Loops = true },
        Gathering(12, 1.9f, Tints.Rainbow) with { Delay = (0, 0.35f), Loops = true });

    /// <summary>Stays on a piece from the moment a trail reaches it until it breaks.</summary>
    public static readonly Template Mark = Effect(
        Flash(2, Color.White.Faded(0.6f)),
        new Emitter(Art.RainbowRing)
        {
            Size = 1.7f,
            Life = 0.3f,
            Loops = true,
            OverLife = new() { Scale = [(0, 1), (0.5f, 0.92f), (1, 1)] },
        },
        new Emitter(Art.Sparkle)
        {
            Count = 3,
            Regular = true,
            Radius = 0.7f,
            Size = 0.5f,
            Life = 0.3f,
            Loops = true,
            Swirl = [(0, 0), (1, -120, Ease.Linear)],
            OverLife = Steady,
        });

    public static readonly Template Transform = Effect(
        Flash(2.2f, Color.White),
        RainbowShock(2.4f) with { Life = 0.5f },
        Sparkles(6, 0.9f, Tints.Rainbow),
        new Emitter(Art.Sparkle) { Size = 1.9f, Life = 0.3f, Spin = -200, OverLife = Twinkle });

    /// <summary>The bright heart of the burst.</summary>
    public static readonly Template Spent = Effect(
        Shine(5, Tints.Cream),
        Flash(3.5f, Tints.Pink.Faded(0.6f)),
        new Emitter(Art.Sparkle) { Size = 3, Life = 0.35f, Spin = 120, OverLife = Twinkle });

    /// <summary>
    /// The sprinkles outlast the rest: the sparks are gone by 0.4, the ring by 0.65 and the
    /// sparkles by 0.78, but the sprinkles live 0.9. Their gravity of 12 in place of the recipe's
    /// 20 keeps them in the air longer.
    /// </summary>
    public static readonly Template Blast = Effect(
        RainbowShock(7.5f) with { Life = 0.65f },
        Sparks(12, 3.2f, Tints.Rainbow),
        Debris(Art.Sprinkle, 18, 0.45f) with { Speed = (5, 11), Gravity = 12, Life = 0.9f, Colors = Tints.Rainbow },
        Sparkles(12, 3, Tints.Rainbow));

    /// <summary>Stands in for two rainbows side by side, which swing apart and whirl into one.</summary>
    public static readonly Template Whirl = Effect(
        new Emitter(Art.Rays)
        {
            Size = 7,
            Life = WhirlTime + 0.1f,
            Spin = -160,
            Colors = [Tints.Lilac],
            Blend = Blend.Additive,
            OverLife = new() { Scale = [(0, 0.3f), (0.8f, 1)], Alpha = [(0, 0), (0.5f, 1), (0.85f, 1), (1, 0)] },
        },
        Gathering(24, 4.2f, Tints.Rainbow) with { Delay = (0, WhirlTime - 0.35f) },
        Whirling(Art.Glow, 3) with { Colors = [Tints.Pink, Tints.Ice], Blend = Blend.Additive },
        Whirling("Textures/symbol/same", 1.3f));

    /// <summary>The front of the wave keeps pace with the circle in which the pieces break.</summary>
    public static readonly Template Wave = Effect(
        Implosion(7, Color.White) with { Sprite = Art.RainbowRing, Life = WaveDelay },
        Flash(6, Color.White) with { Delay = WaveDelay - 0.05f, Life = 0.4f },
        Shine(9, Tints.Cream) with { Delay = WaveDelay },
        new Emitter(Art.Folder + "rainbow_wave")
        {
            Count = WaveSlices,
            Regular = true,
            FacesOutward = true,
            Delay = WaveDelay,
            Life = WaveRadius / WaveSpeed,
            Speed = WaveSpeed,
            Size = 2,
            Height = 2 * MathF.Tau * WaveRadius / WaveSlices,
            Blend = Blend.Additive,
            OverLife = new()
            {
                ScaleX = [(0, 0), (0.2f, 1, Ease.Linear)],
                ScaleY = [(0, 0), (1, 1, Ease.Linear)],
                Alpha = [(0.35f, 0.9f), (0.85f, 0)],
            },
        },
        Sparks(18, 5, Tints.Rainbow) with { Delay = WaveDelay, Size = (1.2f, 2) },
        new Emitter(Art.Sparkle)
        {
            Count = 48,
            Delay = WaveDelay,
            Life = (0.9f, 1.5f),
            Speed = (0.6f * WaveSpeed, WaveSpeed),
            Size = (0.5f, 0.95f),
            Spin = (-120, 120),
            Colors = [Color.White, .. Tints.Rainbow],
            OverLife = Twinkle,
        });

    /// <summary>
    /// One array serves every trail. The halo and the sparkle live only 0.1 a turn, so they go out
    /// soon after the looping stops, while the glitter left behind takes up to 0.4 to dwindle.
    /// </summary>
    static readonly Emitter[] TrailHead =
    [
        Glitter(18, Tints.Rainbow),
        Halo(1.3f, Tints.Cream),
        new(Art.Sparkle) { Size = 0.95f, Life = 0.1f, Loops = true, OverLife = Steady },
    ];

    public static SceneObject Trail(SceneObject parent)
    {
        var head = new ParticleEffect(parent, TrailHead);
        // Being a child of the head, the tail goes where the head goes, and the caller needs to
        // keep only the head.
        _ = new Streamer(head, Art.Folder + "rainbow_tail") { Seconds = 0.28f, Order = -1 };
        return head;
    }

    /// <summary>
    /// Two sprites half a turn apart circle a shared centre. Reach multiplies the radius of 0.65,
    /// so they swing out to about 1.24 at 0.45 of their life and close to 0.065 at the end, after
    /// two full turns that start slowly. The glow and the symbol both use this path, which keeps
    /// each light on its piece.
    /// </summary>
    static Emitter Whirling(string sprite, float size) => new(sprite)
    {
        Count = 2,
        Regular = true,
        FacesOutward = true,
        Size = size,
        Radius = 0.65f,
        Life = WhirlTime,
        Reach = [(0, 1), (0.45f, 1.9f), (1, 0.1f, Ease.InQuad)],
        Swirl = [(0, 0), (1, -720, Ease.InQuad)],
        OverLife = new() { Scale = [(0, 1), (0.45f, 1.35f), (1, 1)] },
    };
}
