/*
 * Renders chosen sprites in parallel, wraps them into rows and composes them on a background,
 * optionally in grey. Save drives the work; Width and Height count one gap per sprite or row, and
 * both wrapping and placing rely on that.
 */
using SkiaSharp;

namespace TessellaQuest.Bake.Pictures;

/// <summary>Lays sprites side by side in one picture, for an artist to judge.</summary>
sealed class ContactSheet(float zoom, SKColor background, bool grey)
{
    // As in a window 1280 pixels tall.
    const float PixelsPerPoint = 1.5f;
    const int WrapWidth = 1400;
    const int Gap = 8;

    static readonly float[] Luminance = [0.2126f, 0.7152f, 0.0722f, 0, 0];
    /// <summary>
    /// Red, green and blue each get the same weighted sum, and the last row passes alpha through
    /// unchanged.
    /// </summary>
    static readonly float[] Greyscale = [.. Luminance, .. Luminance, .. Luminance, 0, 0, 0, 1, 0];

    /// <summary>Draws the sprites whose paths have one of the prefixes, and lists them row by row.</summary>
    public void Save(List<Drawing> drawings, string[] prefixes, string file, TextWriter legend)
    {
        // Sprites follow the order of the prefixes. Identical pictures appear once, under the
        // first path found.
        var chosen = prefixes
            .SelectMany(prefix => drawings.Where(drawing => drawing.Path.StartsWith(prefix, StringComparison.Ordinal)))
            .Select(Picture.Of)
            .DistinctBy(picture => picture.Markup);
        var rows = Wrap([.. chosen.AsParallel().AsOrdered().Select(picture => (picture.Drawing.Path, Draw(picture)))]);
        if (rows.Count == 0)
            throw new SourceException(file, "No sprite's path begins so.");

        // The measures include a gap after each sprite, so one more makes the leading edge: two
        // sprites 100 wide give 216 + 8 = 224.
        using var sheet = new SKBitmap(rows.Max(Width) + Gap, rows.Sum(Height) + Gap);
        using var canvas = new SKCanvas(sheet);
        using var paint = new SKPaint();
        if (grey)
            paint.ColorFilter = SKColorFilter.CreateColorMatrix(Greyscale);
        // The filter acts when the layer is restored, so the background, cleared inside the layer,
        // turns grey too.
        canvas.SaveLayer(paint);
        canvas.Clear(background);
        var y = Gap;
        foreach (var row in rows)
        {
            DrawRow(canvas, row, y);
            y += Height(row);
            legend.WriteLine(string.Join(' ', row.Select(sprite => Path.GetFileName(sprite.Path))));
        }
        // The layer reaches the sheet only here, so this must come before encoding.
        canvas.Restore();
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    SKBitmap Draw(Picture picture)
    {
        var size = picture.Size * PixelsPerPoint * zoom;
        return Rasteriser.Draw(picture, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }

    static void DrawRow(SKCanvas canvas, List<(string Path, SKBitmap Bitmap)> row, int top)
    {
        var x = Gap;
        foreach (var (_, bitmap) in row)
        {
            using var image = SKImage.FromBitmap(bitmap);
            // Centres the sprite in its row without the row's gap: 60 pixels in a row of 100 start
            // 20 down.
            canvas.DrawImage(image, x, top + (Height(row) - Gap - bitmap.Height) / 2, SKSamplingOptions.Default);
            x += bitmap.Width + Gap;
        }
    }

    static List<List<(string Path, SKBitmap Bitmap)>> Wrap(List<(string Path, SKBitmap Bitmap)> sprites)
    {
        List<List<(string Path, SKBitmap Bitmap)>> rows = [];
        foreach (var sprite in sprites)
        {
            // A sprite wider than the limit still gets a row, alone.
            if (rows.Count == 0 || Width(rows[^1]) + sprite.Bitmap.Width > WrapWidth)
                rows.Add([]);
            rows[^1].Add(sprite);
        }
        return rows;
    }

    static int Width(List<(string Path, SKBitmap Bitmap)> row) => row.Sum(sprite => sprite.Bitmap.Width + Gap);

    static int Height(List<(string Path, SKBitmap Bitmap)> row) => row.Max(sprite => sprite.Bitmap.Height + Gap);
}
