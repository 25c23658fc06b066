namespace TessellaQuest.Runtime;

/// <summary>
/// Cuts a triangle to an upright rectangle, one side at a time. Within a triangle the place in the atlas follows the
/// place on the screen linearly, so the corners that the cut makes get theirs exactly, whatever turns the triangle.
/// </summary>
static class TriangleCut
{
    /// <summary>A triangle cut by the four sides of a rectangle has at most seven corners.</summary>
    public const int MaxCorners = 8;

    public static bool Encloses(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X &&
        inner.Max.Y <= outer.Max.Y;

    public static bool Overlaps(Rect first, Rect second) =>
        first.Min.X < second.Max.X && second.Min.X < first.Max.X && first.Min.Y < second.Max.Y &&
        second.Min.Y < first.Max.Y;

    public static Rect Bounds(ReadOnlySpan<Vector2> corners)
    {
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners[1..])
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        return new Rect(min, max);
    }

    /// <summary>Writes the corners of what lies inside, and gives their number: none, or three to seven.</summary>
    public static int Cut(
        ReadOnlySpan<Vector2> places, ReadOnlySpan<Vector2> uvs, Rect rect, Span<Vector2> cutPlaces,
        Span<Vector2> cutUvs)
    {
        Span<Vector2> otherPlaces = stackalloc Vector2[MaxCorners], otherUvs = stackalloc Vector2[MaxCorners];
        places.CopyTo(cutPlaces);
        uvs.CopyTo(cutUvs);
        var count = places.Length;
        count = KeepSide(cutPlaces[..count], cutUvs, otherPlaces, otherUvs, new Side(0, rect.Min.X, 1));
        count = KeepSide(otherPlaces[..count], otherUvs, cutPlaces, cutUvs, new Side(0, rect.Max.X, -1));
        count = KeepSide(cutPlaces[..count], cutUvs, otherPlaces, otherUvs, new Side(1, rect.Min.Y, 1));
        count = KeepSide(otherPlaces[..count], otherUvs, cutPlaces, cutUvs, new Side(1, rect.Max.Y, -1));
        return count >= 3 ? count : 0;
    }

    static int KeepSide(
        ReadOnlySpan<Vector2> places, ReadOnlySpan<Vector2> uvs, Span<Vector2> keptPlaces, Span<Vector2> keptUvs,
        Side side)
    {
        var kept = 0;
        for (var index = 0; index < places.Length; index++)
        {
            var next = (index + 1) % places.Length;
            var (here, there) = (side.Depth(places[index]), side.Depth(places[next]));
            if (here >= 0)
                (keptPlaces[kept], keptUvs[kept++]) = (places[index], uvs[index]);
            if (here * there >= 0)
                continue;

            var share = here / (here - there);
            var crossing = Vector2.Lerp(places[index], places[next], share);

            // On the side itself, exactly, so that the pieces of one picture cut by two rectangles meet.
            keptPlaces[kept] = side.Axis == 0 ? crossing with { X = side.Line } : crossing with { Y = side.Line };
            keptUvs[kept++] = Vector2.Lerp(uvs[index], uvs[next], share);
        }

        return kept;
    }

    /// <summary>One side of the rectangle: its axis, where it lies, and which way is in.</summary>
    readonly record struct Side(int Axis, float Line, float Inward)
    {
        public float Depth(Vector2 point) => ((Axis == 0 ? point.X : point.Y) - Line) * Inward;
    }
}
