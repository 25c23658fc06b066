namespace TessellaQuest.Runtime;

/// <summary>The curves that move one thing; those left empty leave it at rest.</summary>
public sealed record Motion
{
    public Keyframe[] X { get; init; } = [];

    public Keyframe[] Y { get; init; } = [];

    public Keyframe[] Scale { get; init; } = [];

    /// <summary>Squash and stretch, on top of <see cref="Scale"/>.</summary>
    public Keyframe[] ScaleX { get; init; } = [];

    public Keyframe[] ScaleY { get; init; } = [];

    public Keyframe[] Rotation { get; init; } = [];

    public Keyframe[] Alpha { get; init; } = [];

    public Pose At(float time) => new(
        new Vector2(Keyframe.Sample(X, time, 0), Keyframe.Sample(Y, time, 0)),
        new Vector2(Keyframe.Sample(ScaleX, time, 1), Keyframe.Sample(ScaleY, time, 1))
            * Keyframe.Sample(Scale, time, 1),
        Keyframe.Sample(Rotation, time, 0),
        Keyframe.Sample(Alpha, time, 1));
}
