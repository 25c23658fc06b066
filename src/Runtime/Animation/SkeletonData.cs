namespace TessellaQuest.Runtime;

/// <summary>The skins of a skeleton, each its bones from back to front, and the animations that they share.</summary>
public sealed record SkeletonData(
    IReadOnlyDictionary<string, Bone[]> Skins,
    IReadOnlyDictionary<string, SkeletonAnimation> Animations);
