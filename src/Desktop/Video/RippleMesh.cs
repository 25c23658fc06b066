namespace TessellaQuest.Desktop.Video;

/// <summary>
/// A grid over the picture, fine enough to show the waves of a ripple by shifting what its corners sample.
/// </summary>
sealed class RippleMesh
{
    const int Columns = 36;
    const int Rows = 64;
    const int Stride = Columns + 1;

    readonly Vertex[] vertices = new Vertex[Stride * (Rows + 1)];

    public int[] Indices { get; } =
    [
        .. from row in Enumerable.Range(0, Rows)
           from corner in Enumerable.Range(row * Stride, Columns)
           from offset in new[] { 0, 1, Stride, 1, Stride + 1, Stride }
           select corner + offset,
    ];

    /// <summary>The corners over the viewport of a texture that is as large as the window.</summary>
    public ReadOnlySpan<Vertex> Warp(Ripple ripple, Rect viewport, Vector2 windowSize)
    {
        var halfPixel = new Vector2(0.5f);
        for (var index = 0; index < vertices.Length; index++)
        {
            var screen = new Vector2(index % Stride, index / Stride) / new Vector2(Columns, Rows);
            var source = viewport.Min + ripple.Displace(screen) * viewport.Size;
            var inside = Vector2.Clamp(source, viewport.Min + halfPixel, viewport.Max - halfPixel);
            vertices[index] = new Vertex(viewport.Min + screen * viewport.Size, Color.White, inside / windowSize);
        }

        return vertices;
    }
}
