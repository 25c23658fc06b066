/*
 * Reads the root attributes of an SVG and derives its size in points and pixels. Of validates them
 * and keeps the unformatted markup, by which equal pictures are recognised; the pixel sizes follow
 * from size and density.
 */
using System.Xml.Linq;

namespace TessellaQuest.Bake.Pictures;

/// <summary>A drawing checked and measured, ready for the rasteriser; sizes and borders are in points.</summary>
sealed record Picture(Drawing Drawing, string Markup, string Atlas, Vector2 Size, Vector4 Borders, float Density)
{
    const float PointsPerCellUnit = 48.75f / 100;
    const float DefaultDensity = 2;

    public int PixelWidth => EvenPixels(Size.X);

    public int PixelHeight => EvenPixels(Size.Y);

    public static Picture Of(Drawing drawing) => SourceException.Blame(drawing.Source, () =>
    {
        var svg = drawing.Svg;
        var atlas = (string?)svg.Attribute("data-atlas") ?? throw new FormatException("The root has no data-atlas.");
        var box = Numbers(svg, "viewBox", 4) ?? throw new FormatException("The root has no viewBox.");
        var unit = (string?)svg.Attribute("data-unit") switch
        {
            null => 1,
            "cell" => PointsPerCellUnit,
            var other => throw new FormatException($"'{other}' is not a unit."),
        };
        // Only the box's width and height count here: a box 100 wide in cell units measures 48.75
        // points.
        var size = new Vector2(box[2], box[3]) * unit;
        var borders = Numbers(svg, "data-slice", 4) is { } slice ? new Vector4(slice) * unit : Vector4.Zero;
        var density = Numbers(svg, "data-density", 1)?[0] ?? DefaultDensity;
        // Written as a negation so that NaN, which fails every comparison, is refused as well.
        if (!(size.X > 0 && size.Y > 0 && density > 0))
            throw new FormatException("The picture has no size.");
        return new Picture(drawing, svg.ToString(SaveOptions.DisableFormatting), atlas, size, borders, density);
    });

    // Even sizes keep a sprite on whole pixels in the renderer's half-size copy of its atlas.
    int EvenPixels(float points) => 2 * (int)MathF.Ceiling(points * Density / 2 - 0.001f);

    static float[]? Numbers(XElement svg, string name, int count)
    {
        // A missing attribute gives null, for the caller to default or refuse; a wrong count is an
        // error.
        var words = svg.Attribute(name)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (words is not null && words.Length != count)
            throw new FormatException($"{name} takes {count} number(s).");
        return words?.Select(float.Parse).ToArray();
    }
}
