namespace TessellaQuest.Runtime;

/// <summary>
/// One kind of particle in an effect. Lengths are world units, angles degrees, and curves run over a life of 1.
/// </summary>
public sealed record Emitter(string Sprite)
{
    public int Count { get; init; } = 1;

    /// <summary>The time after the effect's start at which a particle is born.</summary>
    public Between Delay { get; init; }

    public Between Life { get; init; } = 0.5f;

    /// <summary>Whether each particle is born again when it dies, until the effect stops looping.</summary>
    public bool Loops { get; init; }

    /// <summary>Whether a particle stays behind in the world when the effect moves on.</summary>
    public bool Trails { get; init; }

    /// <summary>The centre of the box in which particles are born.</summary>
    public Vector2 Origin { get; init; }

    /// <summary>The size of that box.</summary>
    public Vector2 Area { get; init; }

    /// <summary>A fan in which each particle has a slice of its own, so that a burst is never lopsided.</summary>
    public Between Direction { get; init; } = (0, 360);

    /// <summary>Whether each particle takes the very start of its slice, like the spokes of a wheel.</summary>
    public bool Regular { get; init; }

    /// <summary>The angle by which a particle's direction turns over its life.</summary>
    public Keyframe[] Swirl { get; init; } = [];

    /// <summary>How far out along its direction a particle starts.</summary>
    public Between Radius { get; init; }

    /// <summary>The share of that radius over its life, for particles that are drawn in.</summary>
    public Keyframe[] Reach { get; init; } = [];

    public Between Speed { get; init; }

    /// <summary>The rate at which the speed dies away; a particle comes to rest at its speed over the drag.</summary>
    public float Drag { get; init; }

    /// <summary>An upward speed at birth, which only gravity slows.</summary>
    public Between Toss { get; init; }

    public float Gravity { get; init; }

    /// <summary>The width of a particle.</summary>
    public Between Size { get; init; } = 1;

    /// <summary>The height of a particle, where it does not keep the shape of its sprite.</summary>
    public float? Height { get; init; }

    public Between Angle { get; init; }

    /// <summary>Whether the sprite's right side points along the particle's direction.</summary>
    public bool FacesOutward { get; init; }

    /// <summary>Degrees per second.</summary>
    public Between Spin { get; init; }

    public Motion OverLife { get; init; } = new() { Alpha = [(0.6f, 1), (1, 0)] };

    /// <summary>The tints, which the particles take in turn.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    public Blend Blend { get; init; }
}
