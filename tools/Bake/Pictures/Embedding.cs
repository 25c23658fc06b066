/*
 * Copies a drawing and nests inside it the sprites that its markers name, guests within guests
 * included. Filled calls itself for each guest, passing down the chain of paths so that a circle
 * is refused, then Rename keeps the guest's ids apart from the host's.
 */
using System.Xml.Linq;

namespace TessellaQuest.Bake.Pictures;

/// <summary>Fills each <c>data-sprite</c> group of a picture with the drawing of the sprite that it names.</summary>
sealed class Embedding(List<Drawing> drawings)
{
    const string Marker = "data-sprite";

    public Drawing Apply(Drawing drawing) =>
        SourceException.Blame(drawing.Source, () => drawing with { Svg = Filled(drawing, []) });

    XElement Filled(Drawing drawing, string[] embedders)
    {
        if (embedders.Contains(drawing.Path))
            throw new FormatException($"The sprite '{drawing.Path}' holds itself.");
        var svg = new XElement(drawing.Svg);
        // The list is taken before anything is added, because guests arrive with their own
        // markers, already filled.
        foreach (var (index, marker) in svg.Descendants().Attributes(Marker).ToList().Index())
        {
            var guest = drawings.Find(other => other.Path == marker.Value)
                ?? throw new FormatException($"There is no sprite '{marker.Value}'.");
            var content = Filled(guest, [.. embedders, drawing.Path]);
            content.Name = svg.Name.Namespace + "g";
            Rename(content, $"sprite{index}-");
            marker.Parent!.Add(content);
        }
        return svg;
    }

    // Variants of one source use the same ids for different things.
    static void Rename(XElement content, string prefix)
    {
        // Ids and references change together: "a" becomes "sprite0-a" and "url(#a)" becomes
        // "url(#sprite0-a)".
        foreach (var attribute in content.DescendantsAndSelf().Attributes())
        {
            attribute.Value = attribute.Name.LocalName switch
            {
                "id" => prefix + attribute.Value,
                "href" => attribute.Value.Replace("#", "#" + prefix),
                _ => attribute.Value.Replace("url(#", "url(#" + prefix),
            };
        }
    }
}
