using System.Xml.Linq;

namespace TessellaQuest.Bake.Pictures;

/// <summary>The SVG of the sprite at a resource path, and the source file that answers for its faults.</summary>
sealed record Drawing(string Path, string Source, XElement Svg);
