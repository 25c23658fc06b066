/*
 * Checks a picture's SVG, then draws it into a new bitmap of the requested size. Check runs first,
 * so a faulty source is reported rather than drawn incompletely. The caller owns the bitmap and
 * must dispose of it.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace TessellaQuest.Bake.Pictures;

/// <summary>Turns a picture into pixels.</summary>
static class Rasteriser
{
    /// <summary>
    /// Captures the id in "url(#a)" and in an href to "#a".
    /// </summary>
    static readonly Regex Reference = new(@"(?:url\(|href="")#([^)""]+)");

    /// <summary>The picture stretched to fill exactly so many pixels, with premultiplied alpha.</summary>
    public static SKBitmap Draw(Picture picture, int width, int height) =>
        SourceException.Blame(picture.Drawing.Source, () =>
        {
            Check(picture);
            // The size is set on a copy, since the drawing and its markup must stay as they were
            // measured.
            var root = new XElement(picture.Drawing.Svg);
            root.SetAttributeValue("width", width);
            root.SetAttributeValue("height", height);
            // Rounding can alter the proportions: 48.75 by 30 points become 98 by 60 pixels.
            // Keeping the ratio would leave a clear strip along an edge.
            root.SetAttributeValue("preserveAspectRatio", "none");

            using var svg = new SKSvg();
            var strokes = svg.FromSvg(root.ToString(SaveOptions.DisableFormatting))
                ?? throw new FormatException("The file is not SVG.");
            var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.DrawPicture(strokes);
            return bitmap;
        });

    // The SVG library passes over these faults in silence.
    static void Check(Picture picture)
    {
        var elements = picture.Drawing.Svg.Descendants().ToList();
        if (elements.Any(element => element.Name.LocalName == "text"))
            throw new FormatException("<text> would use this machine's fonts: use data-text.");

        // Each path is parsed here only to learn whether it can be; the result is thrown away.
        foreach (var data in elements.Attributes("d").Select(attribute => attribute.Value))
        {
            using var path = SKPath.ParseSvgPathData(data)
                ?? throw new FormatException($"The path '{data}' is broken.");
        }
        var ids = elements.Select(element => (string?)element.Attribute("id")).ToHashSet();
        var references = Reference.Matches(picture.Markup).Select(match => match.Groups[1].Value);
        if (references.FirstOrDefault(id => !ids.Contains(id)) is { } missing)
            throw new FormatException($"Nothing has the id '{missing}'.");
    }
}
