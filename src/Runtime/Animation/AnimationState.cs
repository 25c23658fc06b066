namespace TessellaQuest.Runtime;

/// <summary>One state of an animator: a motion, and perhaps sprite frames.</summary>
public sealed record AnimationState(float Duration, Motion Motion)
{
    /// <summary>A state in which nothing moves.</summary>
    public static AnimationState Still { get; } = new(1, new Motion());

    public bool Loops { get; init; }

    /// <summary>The state that follows; without one, a state that does not loop holds its last pose.</summary>
    public string? Next { get; init; }

    /// <summary>The paths of the sprites that a picture shows in turn, evenly spread over the duration.</summary>
    public string[] Frames { get; init; } = [];
}
