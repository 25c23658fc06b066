using System.Xml.Linq;
using SkiaSharp;

namespace TessellaQuest.Bake.Lettering;

/// <summary>Fills each <c>data-text</c> group of a picture with centre lines, for the picture to stroke.</summary>
sealed class TextExpansion(Typeface typeface)
{
    public XElement Apply(XElement source)
    {
        var picture = new XElement(source);
        foreach (var group in picture.Descendants().Where(element => element.Attribute("data-text") != null).ToList())
            Fill(group);
        return picture;
    }

    void Fill(XElement group)
    {
        var face = typeface.FaceNamed((string?)group.Attribute("data-face") ?? "heavy");
        var spaced = face with { Gap = face.Gap + ((float?)group.Attribute("data-spacing") ?? 0) };
        var (letters, width) = typeface.Set((string)group.Attribute("data-text")!, spaced);
        var start = (string?)group.Attribute("data-anchor") switch
        {
            null or "start" => 0,
            "middle" => -width / 2,
            "end" => -width,
            var other => throw new FormatException($"'{other}' is not an anchor: use start, middle or end."),
        };
        var radius = (float?)group.Attribute("data-arch");

        // One path for the whole text, so that a gradient runs across it rather than restarting in every letter.
        using var line = new SKPathBuilder();
        foreach (var (glyph, x) in letters)
        {
            using var letter = SKPath.ParseSvgPathData(glyph.Path);
            line.AddPath(letter, Place(glyph, start + x, radius));
        }
        using var path = line.Detach();
        group.Add(new XElement(group.Name.Namespace + "path",
            new XAttribute("d", path.ToSvgPathData()),
            new XAttribute("fill", "none"),
            new XAttribute("stroke-linecap", "round"),
            new XAttribute("stroke-linejoin", "round")));
    }

    /// <summary>Stands a glyph on the baseline, which an arch bends round a circle below the origin.</summary>
    static SKMatrix Place(Glyph glyph, float x, float? archRadius)
    {
        if (archRadius is not { } radius)
            return SKMatrix.CreateTranslation(x, -Typeface.CapHeight);
        var middle = glyph.Bounds.MidX;
        return SKMatrix.CreateTranslation(-middle, -Typeface.CapHeight)
            .PostConcat(SKMatrix.CreateRotation((x + middle) / radius, 0, radius));
    }
}
