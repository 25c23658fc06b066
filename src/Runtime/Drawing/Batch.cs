namespace TessellaQuest.Runtime;

/// <summary>One draw call: indices that share an atlas (none for plain colour) and a clipping rectangle.</summary>
public readonly record struct Batch(Atlas? Atlas, Rect Clip, int FirstIndex, int IndexCount);
