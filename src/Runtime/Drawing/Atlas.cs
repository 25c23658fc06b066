namespace TessellaQuest.Runtime;

/// <summary>One page of baked pictures: a PNG file and its size in pixels.</summary>
public sealed class Atlas(string file, int width, int height)
{
    public string File { get; } = file;

    public Vector2 Size { get; } = new(width, height);

    /// <summary>The pixels to a point of its finest picture.</summary>
    public float Density { get; internal set; }
}
