/*
 * Draws the wallpaper and shadow beside the picture from geometry that is kept until the viewport
 * or the window size changes. Draw then calls LayOut, which fills the shared vertex list first
 * with tiles and then with shadow bands. TakeQuads turns each filling into arrays and empties the
 * list for the next.
 */
namespace TessellaQuest.Desktop.Video;

/// <summary>
/// The wallpaper that fills whatever the picture leaves of the window, with the picture's shadow on it.
/// </summary>
sealed class Margins(Sprite wallpaper)
{
    /// <summary>In fractions of the picture's width.</summary>
    const float ShadowWidth = 0.09f;

    const int ShadowBands = 6;

    static readonly Color Shadow = new(0.02f, 0, 0.04f, 0.7f);

    readonly List<Vertex> vertices = [];
    (Rect Viewport, Vector2 WindowSize) laidOut;
    Quads tiles = new([], []);
    Quads shadows = new([], []);

    public void Draw(Renderer renderer, Rect viewport, Vector2 windowSize)
    {
        if (laidOut != (viewport, windowSize))
            LayOut(viewport, windowSize);
        renderer.DrawTriangles(wallpaper.Atlas, tiles.Vertices, tiles.Indices);
        renderer.DrawTriangles(null, shadows.Vertices, shadows.Indices);
    }

    void LayOut(Rect viewport, Vector2 windowSize)
    {
        laidOut = (viewport, windowSize);
        // The margins lie along one axis: left and right if the picture is narrower than the
        // window, else above and below. In a window of 1000 by 800 with the picture from x 275 to
        // 725, they cover x 0 to 275 and 725 to 1000.
        var outward = viewport.Size.X < windowSize.X ? Vector2.UnitX : Vector2.UnitY;
        AddTiles(new Rect(Vector2.Zero, windowSize - outward * (windowSize - viewport.Min)), viewport);
        AddTiles(new Rect(outward * viewport.Max, windowSize), viewport);
        tiles = TakeQuads();

        var (along, reach) = (viewport.Size * (Vector2.One - outward), outward * viewport.Size.X * ShadowWidth);
        AddShadow(viewport.Min, along, -reach);
        AddShadow(viewport.Max, -along, reach);
        shadows = TakeQuads();
    }

    void AddTiles(Rect margin, Rect viewport)
    {
        var size = Vector2.Round(wallpaper.Size * Math.Max(viewport.Size.X / Renderer.PointsAcross, 0.5f));

        // Sampling a tile's very edge would blend in the atlas's padding, and show as a seam.
        var inset = Vector2.One / wallpaper.Atlas.Size;
        var area = new Rect(wallpaper.Area.Min + inset, wallpaper.Area.Max - inset);
        // Tiles are counted from the window's corner, not the margin's, so that the pattern in
        // both margins belongs to one grid.
        for (var y = 0f; y < margin.Max.Y; y += size.Y)
        {
            for (var x = 0f; x < margin.Max.X; x += size.X)
            {
                var origin = new Vector2(x, y);
                var (min, max) = margin.Intersect(new Rect(origin, origin + size));
                if (min.X == max.X || min.Y == max.Y)
                    continue;
                // A tile that the margin cuts off samples only the matching share of its area, so
                // it is cropped, not squeezed.
                foreach (var corner in (Vector2[])[min, new(max.X, min.Y), max, new(min.X, max.Y)])
                    vertices.Add(new Vertex(corner, Color.White, area.Min + (corner - origin) / size * area.Size));
            }
        }
    }

    void AddShadow(Vector2 corner, Vector2 along, Vector2 reach)
    {
        for (var band = 0f; band < ShadowBands; band++)
        {
            var (near, far) = (band / ShadowBands, (band + 1) / ShadowBands);
            vertices.AddRange(At(corner, near), At(corner + along, near), At(corner + along, far), At(corner, far));
        }

        Vertex At(Vector2 edge, float distance)
        {
            var depth = Ease.InQuad.Apply(1 - distance);
            // Colour fades along with alpha because blending expects premultiplied colours.
            // Halfway out, depth is 0.5 squared, which makes alpha 0.7 * 0.25 = 0.175.
            var color = new Color(Shadow.R * depth, Shadow.G * depth, Shadow.B * depth, Shadow.A * depth);
            return new Vertex(edge + reach * distance, color, default);
        }
    }

    Quads TakeQuads()
    {
        // Corners come in fours, in order round their quad, so the second quad gives 4, 5, 6, 4,
        // 6, 7.
        var indices = from quad in Enumerable.Range(0, vertices.Count / 4)
                      from corner in new[] { 0, 1, 2, 0, 2, 3 }
                      select 4 * quad + corner;
        var quads = new Quads([.. vertices], [.. indices]);
        vertices.Clear();
        return quads;
    }

    sealed record Quads(Vertex[] Vertices, int[] Indices);
}
