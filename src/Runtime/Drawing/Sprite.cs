namespace TessellaQuest.Runtime;

/// <summary>A picture in an atlas. Its pivot is its centre.</summary>
/// <param name="Area">Its place in the atlas, in fractions from the top left.</param>
/// <param name="Size">Its own size, in points.</param>
/// <param name="Border">The left, top, right and bottom margins, in points, that do not stretch.</param>
public sealed record Sprite(string Path, Atlas Atlas, Rect Area, Vector2 Size, Vector4 Border)
{
    /// <summary>Widgets are measured in points, the world in units.</summary>
    public const float PointsPerUnit = 37.5f;

    public Vector2 WorldSize => Size / PointsPerUnit;

    /// <summary>The place in the atlas of a point given in fractions of the picture from its bottom left.</summary>
    public Vector2 UvAt(Vector2 fraction) => Area.Min + Area.Size * new Vector2(fraction.X, 1 - fraction.Y);
}
