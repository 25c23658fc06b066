/*
 * Loads SVG files outside the shared folder, splices in shared parts and expands sprite
 * instructions into drawings. Read runs Expand on files in parallel but keeps their sorted order.
 * Load and SharedPart call each other for nested includes, passing the chain of files so that a
 * circle ends in an error.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace TessellaQuest.Bake.Pictures;

/// <summary>Reads the picture sources and makes of each the drawings of the sprites that it names.</summary>
sealed class SvgSources(string assets)
{
    const string SharedFolder = "Shared";

    static readonly Regex PseudoAttribute = new(@"([\w-]+)\s*=\s*""([^""]*)""");

    readonly Variants variants = new(Path.Combine(assets, SharedFolder));
    /// <summary>
    /// Parsed parts by file, shared by the threads; users copy the elements out and leave these
    /// untouched.
    /// </summary>
    readonly ConcurrentDictionary<string, XElement> sharedParts = [];

    public List<Drawing> Read() =>
    [
        .. Directory.GetFiles(assets, "*.svg", SearchOption.AllDirectories)
            .Where(file => ResourcePath.Of(file, assets).Split('/')[0] != SharedFolder)
            .Order(StringComparer.Ordinal)
            .AsParallel()
            .AsOrdered()
            .SelectMany(file => SourceException.Blame(file, () => Expand(file))),
    ];

    List<Drawing> Expand(string file)
    {
        var svg = Load(file, []);
        var sprites = Instructions(svg, "sprite");
        // Without sprite instructions the file makes one sprite, named after its own path:
        // Bars/frame.svg gives Bars/frame.
        if (sprites.Count == 0)
            return [new(Path.ChangeExtension(ResourcePath.Of(file, assets), null), file, Variant.Plain.Apply(svg))];

        // Detached before the variants are applied, so that the instructions do not end up in the
        // drawings; their settings can still be read.
        sprites.Remove();
        return
        [
            .. from sprite in sprites
               let settings = Settings(sprite)
               from variant in variants.Of(settings)
               select new Drawing(variant.Fill(Required(settings, "path")), file, variant.Apply(svg)),
        ];
    }

    XElement Load(string file, string[] includers)
    {
        if (includers.Contains(file))
            throw new FormatException("The file includes itself.");
        var svg = XElement.Parse(File.ReadAllText(file));
        svg.DescendantNodes().OfType<XComment>().Remove();
        foreach (var include in Instructions(svg, "include"))
        {
            var part = SharedPart(Required(Settings(include), "name"), [.. includers, file]);
            // Only the elements directly under the part's root are inserted, and the root itself
            // is dropped.
            include.ReplaceWith(part.Elements().Select(element => new XElement(element)));
        }
        return svg;
    }

    XElement SharedPart(string name, string[] includers)
    {
        var file = Path.Combine(assets, SharedFolder, name + ".svg");
        if (!File.Exists(file))
            throw new FormatException($"There is no shared part '{name}'.");
        // Threads may load the same part at once, but one result is kept. A stored part has loaded
        // to its end, so its includes hold no circle.
        return sharedParts.GetOrAdd(file, _ => SourceException.Blame(file, () => Load(file, includers)));
    }

    /// <summary>
    /// A list rather than a live query, because callers remove or replace the nodes they walk.
    /// </summary>
    static List<XProcessingInstruction> Instructions(XElement svg, string target) =>
        [.. svg.DescendantNodes().OfType<XProcessingInstruction>().Where(node => node.Target == target)];

    static Dictionary<string, string> Settings(XProcessingInstruction instruction)
    {
        var settings = new Dictionary<string, string>();
        // Values need double quotes, and a name given twice keeps its last value.
        foreach (Match match in PseudoAttribute.Matches(instruction.Data))
            settings[match.Groups[1].Value] = match.Groups[2].Value;
        return settings;
    }

    static string Required(Dictionary<string, string> settings, string name) =>
        settings.GetValueOrDefault(name) ?? throw new FormatException($"An instruction lacks its {name}.");
}
