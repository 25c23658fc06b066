namespace TessellaQuest.Runtime;

/// <summary>An upright rectangle between two corners.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The rectangle between this one's corners after they were moved by a matrix without rotation.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        Vector2 first = Vector2.Transform(Min, matrix), second = Vector2.Transform(Max, matrix);
        return new Rect(Vector2.Min(first, second), Vector2.Max(first, second));
    }
}
