using System.Xml.Linq;

namespace TessellaQuest.Bake.Lettering;

/// <summary>Draws one glyph in white at one size, centred on the middle of its advance and of a capital.</summary>
sealed class GlyphPicture(Glyph glyph, Face face, int size)
{
    // Text is drawn between the bars' pictures, so sharing their atlas saves draw calls.
    const string Atlas = "ui";

    // Clear points round the ink, so that its smoothed rim is not cut off.
    const float Clearance = 0.75f;

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public XElement Fill() => Draw(face.Pen, drops: [0]);

    public XElement Edge() => Draw(face.EdgePen, drops: [0, face.Drop / 2, face.Drop]);

    XElement Draw(float pen, float[] drops)
    {
        var scale = size / face.InkHeight;
        var centre = new Vector2(face.Advance(glyph) / 2 - face.Lead(glyph), Typeface.CapHeight / 2);
        var box = glyph.Bounds;
        var reach = Vector2.Max(
            centre - new Vector2(box.Left, box.Top),
            new Vector2(box.Right, box.Bottom + drops.Max()) - centre);
        var half = Vector2.Round(
            (reach + new Vector2(pen / 2)) * scale + new Vector2(Clearance), MidpointRounding.ToPositiveInfinity);
        return new XElement(Svg + "svg",
            new XAttribute("viewBox", $"{-half.X} {-half.Y} {2 * half.X} {2 * half.Y}"),
            new XAttribute("data-atlas", Atlas),
            new XAttribute("fill", "none"),
            new XAttribute("stroke", "#fff"),
            new XAttribute("stroke-width", pen),
            new XAttribute("stroke-linecap", "round"),
            new XAttribute("stroke-linejoin", "round"),
            drops.Select(drop => new XElement(Svg + "path",
                new XAttribute("d", glyph.Path),
                new XAttribute("transform", $"scale({scale}) translate({-centre.X} {drop - centre.Y})"))));
    }
}
