using SkiaSharp;

namespace TessellaQuest.Bake.Lettering;

/// <summary>One character's centre line, with the box round it and the room it asks for on either side.</summary>
sealed record Glyph(char Character, float Left, float Right, string Path, SKRect Bounds);
