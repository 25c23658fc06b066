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
        var first = vertices.Count;
        for (var corner = 0; corner < corners.Length; corner++)
        {
            var uv = sprite?.UvAt(fractions[corner]) ?? default;
            vertices.Add(new Vertex(Vector2.Transform(corners[corner], transform), tint, uv));
        }

        if (batches is not [.., var last] || last.Atlas != sprite?.Atlas || last.Clip != Clip)
            batches.Add(new Batch(sprite?.Atlas, Clip, indices.Count, 0));
        for (var corner = 2; corner < corners.Length; corner++)
        {
            indices.Add(first);
            indices.Add(first + corner - 1);
            indices.Add(first + corner);
        }

        batches[^1] = batches[^1] with { IndexCount = indices.Count - batches[^1].FirstIndex };
    }

    internal void Begin(Rect viewport, Ripple? ripple)
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
        (Viewport, Ripple) = (viewport, ripple);
    }
}
