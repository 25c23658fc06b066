namespace TessellaQuest.Runtime;

/// <summary>A part of a skeleton, placed in world units relative to its parent. It may carry a sprite.</summary>
public sealed record Bone(string Name, string? Sprite = null)
{
    /// <summary>The name of a bone earlier in the same skin.</summary>
    public string? Parent { get; init; }

    public Vector2 Position { get; init; }

    /// <summary>Where the sprite's centre lies, seen from the point about which the bone turns.</summary>
    public Vector2 SpriteOffset { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    public float Rotation { get; init; }

    public Blend Blend { get; init; }
}
