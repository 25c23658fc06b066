using System.Globalization;

namespace TessellaQuest.Runtime;

/// <summary>A face of the lettering. Its measures are in units of which the cap height has a hundred.</summary>
public sealed class Font
{
    public const float CapHeight = 100;

    readonly Dictionary<char, float> advances = [];
    readonly Dictionary<(char, char), float> kerning = [];
    readonly List<(float Size, Dictionary<char, Glyph> Glyphs)> cuts = [];

    internal Font(string path, IEnumerable<string> lines, Func<string, Sprite?> findSprite)
    {
        var entries = lines.Select(line => line.Split(' ')).ToLookup(fields => fields[0]);
        foreach (var fields in entries["glyph"])
            advances[Character(fields[1])] = Number(fields[2]);
        foreach (var fields in entries["kern"])
            kerning[(Character(fields[1]), Character(fields[2]))] = Number(fields[3]);
        foreach (var size in entries["size"].Select(fields => fields[1]).OrderBy(Number))
        {
            cuts.Add((Number(size), advances.Keys.ToDictionary(
                character => character,
                character => new Glyph(
                    findSprite($"{path}/{size}/{(int)character}"),
                    findSprite($"{path}/{size}/{(int)character}_edge")))));
        }
    }

    /// <summary>The width of a character; one that the face lacks takes the room of a space.</summary>
    internal float Advance(char character) => advances.TryGetValue(character, out var width) ? width : advances[' '];

    internal float Kerning(char left, char right) => kerning.GetValueOrDefault((left, right));

    internal float Measure(ReadOnlySpan<char> text)
    {
        var width = 0f;
        for (var index = 0; index < text.Length; index++)
            width += Advance(text[index]) + (index > 0 ? Kerning(text[index - 1], text[index]) : 0);
        return width;
    }

    /// <summary>The smallest baked size that covers a cap height in points, else the largest.</summary>
    internal (float Size, Dictionary<char, Glyph> Glyphs) CutFor(float size)
    {
        foreach (var cut in cuts)
        {
            if (cut.Size >= size)
                return cut;
        }

        return cuts[^1];
    }

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    static char Character(string code) => (char)Number(code);
}
