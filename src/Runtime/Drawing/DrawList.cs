using System.Runtime.InteropServices;

namespace TessellaQuest.Runtime;

/// <summary>
/// The triangles of one frame, back to front, in as few batches as their order allows. Colours are premultiplied,
/// so additive pictures are those with an alpha of zero and need no batch of their own.
/// </summary>
public sealed class DrawList
{
    readonly List<Vertex> vertices = new(8192);
    readonly List<int> indices = new(12288);
    readonly List<Batch> batches = new(64);

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>The pixels that the picture covers.</summary>
    public Rect Viewport { get; private set; }

    /// <summary>The ripple through which the finished picture is to be seen, if one is running.</summary>
    public Ripple? Ripple { get; private set; }

    internal Rect Clip { get; set; }

    /// <summary>The mask that cuts what is added now, if any.</summary>
    internal ClipMask? Mask { get; set; }

    /// <summary>Adds a whole sprite, centred on the origin of <paramref name="transform"/>.</summary>
    public void Add(Sprite sprite, Vector2 size, in Matrix3x2 transform, Color color, Blend blend = Blend.Normal) =>
        Add(sprite, Rect.Around(default, size), new Rect(Vector2.Zero, Vector2.One), transform, color, blend);

    /// <summary>Adds a part of a sprite, in fractions from its bottom left; no sprite gives plain colour.</summary>
    public void Add(
        Sprite? sprite, Rect place, Rect part, in Matrix3x2 transform, Color color, Blend blend = Blend.Normal) =>
        AddFan(
            sprite,
            [place.Min, new(place.Max.X, place.Min.Y), place.Max, new(place.Min.X, place.Max.Y)],
            [part.Min, new(part.Max.X, part.Min.Y), part.Max, new(part.Min.X, part.Max.Y)],
            transform, color, blend);

    /// <summary>Adds the triangles that fan out from the first of the corners.</summary>
    public void AddFan(
        Sprite? sprite, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> fractions, in Matrix3x2 transform,
        Color color, Blend blend = Blend.Normal)
    {
        var alpha = Math.Min(color.A, 1);
        if (alpha <= 0)
            return;

        var tint = new Color(color.R * alpha, color.G * alpha, color.B * alpha, blend == Blend.Additive ? 0 : alpha);
        if (Mask is { } mask)
            AddInside(mask.Placed, new Fan(sprite, corners, fractions, transform, tint));
        else
            AddWhole(new Fan(sprite, corners, fractions, transform, tint));
    }

    internal void Begin(Rect viewport, Ripple? ripple)
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
        (Viewport, Ripple, Mask) = (viewport, ripple, null);
    }

    void AddWhole(in Fan fan)
    {
        var first = vertices.Count;
        for (var corner = 0; corner < fan.Corners.Length; corner++)
            vertices.Add(new Vertex(fan.PlaceOf(corner), fan.Tint, fan.UvOf(corner)));
        AddIndices(fan.Sprite?.Atlas, first);
    }

    /// <summary>
    /// Most pictures lie within one rectangle of the mask or outside all of them; the others are cut triangle by
    /// triangle, which keeps the atlas exact however they are turned.
    /// </summary>
    void AddInside(ReadOnlySpan<Rect> rects, in Fan fan)
    {
        Span<Vector2> places = stackalloc Vector2[3], uvs = stackalloc Vector2[3];
        Span<Vector2> cutPlaces = stackalloc Vector2[TriangleCut.MaxCorners];
        Span<Vector2> cutUvs = stackalloc Vector2[TriangleCut.MaxCorners];
        var bounds = fan.Bounds();
        var overlapped = 0;
        foreach (var rect in rects)
        {
            if (TriangleCut.Encloses(rect, bounds))
            {
                AddWhole(fan);
                return;
            }

            overlapped += TriangleCut.Overlaps(rect, bounds) ? 1 : 0;
        }

        for (var corner = 2; corner < fan.Corners.Length && overlapped > 0; corner++)
        {
            (places[0], places[1], places[2]) = (fan.PlaceOf(0), fan.PlaceOf(corner - 1), fan.PlaceOf(corner));
            (uvs[0], uvs[1], uvs[2]) = (fan.UvOf(0), fan.UvOf(corner - 1), fan.UvOf(corner));
            var triangle = TriangleCut.Bounds(places);
            foreach (var rect in rects)
            {
                if (!TriangleCut.Overlaps(rect, triangle))
                    continue;
                var count = TriangleCut.Cut(places, uvs, rect, cutPlaces, cutUvs);
                var first = vertices.Count;
                for (var cut = 0; cut < count; cut++)
                    vertices.Add(new Vertex(cutPlaces[cut], fan.Tint, cutUvs[cut]));
                AddIndices(fan.Sprite?.Atlas, first);
            }
        }
    }

    /// <summary>Fans out from the first of the vertices added since <paramref name="first"/>.</summary>
    void AddIndices(Atlas? atlas, int first)
    {
        if (vertices.Count - first < 3)
            return;
        if (batches is not [.., var last] || last.Atlas != atlas || last.Clip != Clip)
            batches.Add(new Batch(atlas, Clip, indices.Count, 0));
        for (var corner = first + 2; corner < vertices.Count; corner++)
        {
            indices.Add(first);
            indices.Add(corner - 1);
            indices.Add(corner);
        }

        batches[^1] = batches[^1] with { IndexCount = indices.Count - batches[^1].FirstIndex };
    }

    /// <summary>The corners of one call, as they are placed in pixels and in the atlas.</summary>
    readonly ref struct Fan(
        Sprite? sprite, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> fractions, in Matrix3x2 transform,
        Color tint)
    {
        readonly Matrix3x2 transform = transform;

        public Sprite? Sprite { get; } = sprite;

        public ReadOnlySpan<Vector2> Corners { get; } = corners;

        public Color Tint { get; } = tint;

        ReadOnlySpan<Vector2> Fractions { get; } = fractions;

        public Vector2 PlaceOf(int corner) => Vector2.Transform(Corners[corner], transform);

        public Vector2 UvOf(int corner) => Sprite?.UvAt(Fractions[corner]) ?? default;

        public Rect Bounds()
        {
            var (min, max) = (PlaceOf(0), PlaceOf(0));
            for (var corner = 1; corner < Corners.Length; corner++)
                (min, max) = (Vector2.Min(min, PlaceOf(corner)), Vector2.Max(max, PlaceOf(corner)));
            return new Rect(min, max);
        }
    }
}
