namespace TessellaQuest.Game.Scenes.Effects;

/// <summary>The ways in which particles move, for each effect to give its own pictures, colours and measures.</summary>
static class Recipes
{
    public static readonly Motion Steady = new();

    /// <summary>Swells and shrinks away again.</summary>
    public static readonly Motion Twinkle = new() { Scale = [(0, 0), (0.25f, 1, Ease.OutQuad), (1, 0)] };

    /// <summary>Fades in and out, so that it loops without a jump.</summary>
    public static readonly Motion Breathe = new() { Alpha = [(0, 0), (0.5f, 1), (1, 0)] };

    public static readonly Motion Dwindle = new() { Scale = [(0, 1), (1, 0, Ease.InSine)] };

    public static Template Effect(params Emitter[] emitters) => parent => new ParticleEffect(parent, emitters);

    /// <summary>A brief ball of light.</summary>
    public static Emitter Flash(float size, Color color) => new(Art.Glow)
    {
        Size = size,
        Life = 0.28f,
        Colors = [color],
        Blend = Blend.Additive,
        OverLife = new() { Scale = [(0, 0.5f), (0.3f, 1, Ease.OutQuad)], Alpha = [(0.2f, 0.9f), (1, 0)] },
    };

    /// <summary>Light that stays until the effect stops looping, which it notices within a tenth of a second.</summary>
    public static Emitter Halo(float size, Color color) => new(Art.Glow)
    {
        Size = size,
        Life = 0.1f,
        Loops = true,
        Colors = [color],
        Blend = Blend.Additive,
        OverLife = Steady,
    };

    /// <summary>A ring that races out to its size and fades.</summary>
    public static Emitter Shock(float size, Color color) => new(Art.Ring)
    {
        Size = size,
        Life = 0.4f,
        Colors = [color],
        OverLife = new() { Scale = [(0, 0.2f), (1, 1, Ease.OutQuint)], Alpha = [(0.15f, 1), (0.9f, 0)] },
    };

    public static Emitter RainbowShock(float size) => Shock(size, Color.White) with { Sprite = Art.RainbowRing };

    /// <summary>A ring that closes in on the centre.</summary>
    public static Emitter Implosion(float size, Color color) => new(Art.Ring)
    {
        Size = size,
        Life = 0.3f,
        Colors = [color],
        OverLife = new() { Scale = [(0, 1), (1, 0.15f, Ease.InSine)], Alpha = [(0, 0), (0.6f, 0.9f), (1, 0.4f)] },
    };

    /// <summary>The jagged star of a comic-strip blow.</summary>
    public static Emitter Bang(float size) => new(Art.Bang)
    {
        Size = size,
        Life = 0.28f,
        Angle = (0, 360),
        OverLife = new() { Scale = [(0, 0.35f), (0.35f, 1, Ease.OutQuad), (1, 0, Ease.InQuad)] },
    };

    /// <summary>A wheel of rays that opens, turns a little and fades.</summary>
    public static Emitter Shine(float size, Color color) => new(Art.Rays)
    {
        Size = size,
        Life = 0.6f,
        Angle = (0, 360),
        Spin = -70,
        Colors = [color],
        Blend = Blend.Additive,
        OverLife = new() { Scale = [(0, 0.2f), (0.4f, 1, Ease.OutQuad)], Alpha = [(0.35f, 1), (1, 0)] },
    };

    /// <summary>Solid bits that are thrown out, tumble and fall.</summary>
    public static Emitter Debris(string sprite, int count, float size) => new(sprite)
    {
        Count = count,
        Size = (0.7f * size, size),
        Life = (0.5f, 0.75f),
        Radius = (0.15f, 0.35f),
        Speed = (2.5f, 5),
        Drag = 3,
        Toss = (2, 4),
        Gravity = 20,
        Angle = (0, 360),
        Spin = (-480, 480),
        OverLife = new() { Scale = [(0, 0.6f), (0.12f, 1), (0.65f, 1), (1, 0, Ease.InQuad)] },
    };

    /// <summary>Drops that fly out head first and sag.</summary>
    public static Emitter Splash(string sprite, int count, float size) => new(sprite)
    {
        Count = count,
        Size = (0.6f * size, size),
        Life = (0.4f, 0.55f),
        Radius = 0.4f,
        Speed = (3, 6.5f),
        Drag = 5,
        Toss = 1,
        Gravity = 9,
        FacesOutward = true,
        OverLife = new() { Scale = [(0.45f, 1), (1, 0)], ScaleX = [(0, 1.4f), (0.6f, 0.8f)] },
    };

    /// <summary>Sparkles that drift out to about <paramref name="reach"/>.</summary>
    public static Emitter Sparkles(int count, float reach, params Color[] colors) => new(Art.Sparkle)
    {
        Count = count,
        Size = (0.35f, 0.65f),
        Life = (0.4f, 0.7f),
        Delay = (0, 0.08f),
        Radius = 0.2f,
        Speed = (2.5f * reach, 5 * reach),
        Drag = 5,
        Spin = (-120, 120),
        Colors = colors,
        OverLife = Twinkle,
    };

    /// <summary>Thin, fast streaks that shoot out to about <paramref name="reach"/>.</summary>
    public static Emitter Sparks(int count, float reach, params Color[] colors) => new(Art.Streak)
    {
        Count = count,
        Size = (0.35f * reach, 0.55f * reach),
        Life = (0.25f, 0.4f),
        Radius = 0.2f * reach,
        Speed = (4.5f * reach, 7 * reach),
        Drag = 7,
        FacesOutward = true,
        Colors = colors,
        OverLife = Dwindle,
    };

    /// <summary>Sparkles that spiral in from <paramref name="radius"/>.</summary>
    public static Emitter Gathering(int count, float radius, params Color[] colors) => new(Art.Sparkle)
    {
        Count = count,
        Size = (0.4f, 0.7f),
        Life = 0.35f,
        Radius = (0.75f * radius, radius),
        Colors = colors,
        Reach = [(0, 1), (1, 0.15f, Ease.InSine)],
        Swirl = [(0, 0), (1, -70, Ease.InQuad)],
        OverLife = new() { Scale = [(0, 0), (0.4f, 1), (1, 0.5f)] },
    };

    /// <summary>Clouds that billow out to about <paramref name="reach"/> and shrink away.</summary>
    public static Emitter Smoke(int count, float reach, params Color[] colors) => new(Art.Puff)
    {
        Count = count,
        Size = (0.55f * reach, 0.85f * reach),
        Life = (0.4f, 0.6f),
        Radius = 0.3f * reach,
        Speed = (3 * reach, 5 * reach),
        Drag = 7,
        Toss = 0.5f,
        Angle = (-40, 40),
        Spin = (-60, 60),
        Colors = colors,
        OverLife = new() { Scale = [(0, 0.4f), (0.25f, 1, Ease.OutQuad), (1, 0, Ease.InSine)] },
    };

    /// <summary>Sparkles that a moving effect leaves behind.</summary>
    public static Emitter Glitter(int count, params Color[] colors) => new(Art.Sparkle)
    {
        Count = count,
        Size = (0.35f, 0.7f),
        Life = 0.4f,
        Delay = (0, 0.4f),
        Loops = true,
        Trails = true,
        Radius = (0, 0.25f),
        Speed = (0.2f, 1),
        Colors = colors,
        OverLife = Dwindle,
    };

    /// <summary>Slips of paper that flip over as they flutter down.</summary>
    public static Emitter Confetti(int count) => new(Art.Confetti)
    {
        Count = count,
        Size = (0.38f, 0.58f),
        Angle = (0, 360),
        Spin = (-260, 260),
        Colors = Tints.Rainbow,
        OverLife = new()
        {
            ScaleY = [(0, 1), (0.17f, -1), (0.33f, 1), (0.5f, -1), (0.67f, 1), (0.83f, -1), (1, 1)],
            Alpha = [(0, 0), (0.05f, 1), (0.8f, 1), (1, 0)],
        },
    };
}
