namespace TessellaQuest.Runtime;

/// <summary>One kind of particle in an effect. Lengths are world units, angles degrees, and curves run over a life of 1.</summary>
public sealed record Emitter(string Sprite)
{
    public int Count { get; init; } = 1;

    /// <summary>The time after the effect's start at which a particle is born.</summary>
    public Between Delay { get; init; }

    public Between Life { get; init; } = 0.5f;

    /// <summary>Whether each particle is born again when it dies, until the effect stops looping.</summary>
    public bool Loops { get; init; }

    public Between Direction { get; init; } = (0, 360);

    /// <summary>How far out along its direction a particle starts.</summary>
    public Between Radius { get; init; }

    public Between Speed { get; init; }

    public float Gravity { get; init; }

    public Between Size { get; init; } = 1;

    /// <summary>Degrees per second.</summary>
    public Between Spin { get; init; }

    public Motion OverLife { get; init; } = new() { Alpha = [(0.6f, 1), (1, 0)] };

    public Color Color { get; init; } = Color.White;

    public Blend Blend { get; init; }
}
