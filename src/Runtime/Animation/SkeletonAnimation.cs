namespace TessellaQuest.Runtime;

/// <summary>The motions of bones by their names. A skin need not have every bone that is named.</summary>
public sealed class SkeletonAnimation(float duration) : Dictionary<string, Motion>
{
    public float Duration { get; } = duration;
}
