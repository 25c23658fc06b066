/*
 * Packs pictures into one square of free space and renders them as a PNG. TryAdd claims a free
 * rectangle and splits what remains; Render later rasterises the placed pictures in parallel and
 * copies each with its margin. Width and Height shrink the page to what was placed, so they need
 * at least one picture.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace TessellaQuest.Bake.Pictures;

/// <summary>One texture of an atlas, filled in shelves with pictures that arrive tallest first.</summary>
sealed class AtlasPage(string name)
{
    const int MaxSide = 2048;

    // Each picture's edge is repeated this far outwards, so that filtering never reaches a neighbour or a gap.
    const int Margin = 2;

    readonly List<(Picture Picture, int X, int Y)> placed = [];

    // Free rectangles: what is left beside and below each picture placed.
    readonly List<SKRectI> spaces = [new(0, 0, MaxSide, MaxSide)];

    public string Name => name;

    public IReadOnlyList<(Picture Picture, int X, int Y)> Placed => placed;

    public int Width => placed.Max(place => place.X + place.Picture.PixelWidth) + Margin;

    public int Height => placed.Max(place => place.Y + place.Picture.PixelHeight) + Margin;

    public bool TryAdd(Picture picture)
    {
        var (width, height) = (picture.PixelWidth + 2 * Margin, picture.PixelHeight + 2 * Margin);
        // The newest space that fits wins. As the space beside a picture is added last, a shelf
        // fills rightwards before a new one starts below.
        var index = spaces.FindLastIndex(space => space.Width >= width && space.Height >= height);
        if (index < 0)
            return false;

        var taken = spaces[index];
        spaces.RemoveAt(index);
        // A 100 by 50 picture takes 104 by 54 with its margins. Below it stays the full width from
        // y = 54, beside it a strip 54 tall from x = 104.
        SKRectI below = new(taken.Left, taken.Top + height, taken.Right, taken.Bottom);
        SKRectI beside = new(taken.Left + width, taken.Top, taken.Right, taken.Top + height);
        spaces.AddRange(new[] { below, beside }.Where(space => space.Width > 0 && space.Height > 0));
        placed.Add((picture, taken.Left + Margin, taken.Top + Margin));
        return true;
    }

    /// <summary>Rasterises the page as a PNG with straight alpha.</summary>
    public byte[] Render()
    {
        using var page = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        page.Erase(SKColors.Empty);
        // The claimed rectangles, margins included, do not overlap, so the threads write to
        // different pixels.
        Parallel.ForEach(placed, place =>
        {
            using var bitmap = Rasteriser.Draw(place.Picture, place.Picture.PixelWidth, place.Picture.PixelHeight);
            CopyExtruded(bitmap, page, place.X, place.Y);
        });
        using var pixels = page.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 4))!;
        return png.ToArray();
    }

    static void CopyExtruded(SKBitmap picture, SKBitmap page, int left, int top)
    {
        var source = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        var target = MemoryMarshal.Cast<byte, uint>(page.GetPixelSpan());
        var (width, height, stride) = (picture.Width, picture.Height, page.Width);
        for (var y = -Margin; y < height + Margin; y++)
        {
            // Clamping repeats the first and last rows in the margins above and below: y = -2 and
            // -1 both read row 0.
            var from = source.Slice(Math.Clamp(y, 0, height - 1) * width, width);
            var to = target.Slice((top + y) * stride + left - Margin, width + 2 * Margin);
            to[..Margin].Fill(from[0]);
            from.CopyTo(to[Margin..]);
            to[^Margin..].Fill(from[^1]);
        }
    }
}
