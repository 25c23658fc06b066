/*
 * Turns the lettering's source lines into lookup tables, and sets text with them. Parse feeds each
 * line's words to Read, which fills the faces, glyphs and kerning of a new instance. Set then
 * walks a text with one face, adding up kerning and advances to place each centre line.
 */
using SkiaSharp;

namespace TessellaQuest.Bake.Lettering;

/// <summary>The lettering's source, read: its glyphs, their kerning and the faces drawn from them.</summary>
sealed class Typeface
{
    /// <summary>The height of a capital's centre line; its top is at y = 0.</summary>
    public const float CapHeight = 100;

    readonly List<Face> faces = [];
    readonly SortedDictionary<char, Glyph> glyphs = [];
    readonly SortedDictionary<(char Left, char Right), float> kerning = [];

    public IReadOnlyList<Face> Faces => faces;
    public IEnumerable<Glyph> Glyphs => glyphs.Values;
    public IReadOnlyDictionary<(char Left, char Right), float> Kerning => kerning;

    public static Typeface Parse(string file, IEnumerable<string> lines)
    {
        var typeface = new Typeface();
        foreach (var (index, line) in lines.Index())
        {
            try
            {
                typeface.Read(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new SourceException(file, error.Message, index + 1);
            }
        }
        return typeface;
    }

    public Face FaceNamed(string name) =>
        faces.Find(face => face.Name == name) ?? throw new FormatException($"There is no face '{name}'.");

    /// <summary>Sets one line of text: where each centre line starts, and how far the whole line advances.</summary>
    public (List<(Glyph Glyph, float X)> Letters, float Width) Set(string text, Face face)
    {
        List<(Glyph, float)> letters = [];
        var x = 0f;
        var previous = ' ';
        foreach (var character in text)
        {
            // Kerning moves the pen before the letter is placed, so it shifts this letter and all
            // after it; an unlisted pair adds 0.
            x += kerning.GetValueOrDefault((previous, character));
            previous = character;
            if (character == ' ')
            {
                x += face.Space;
                continue;
            }
            var glyph = glyphs.GetValueOrDefault(character)
                ?? throw new FormatException($"There is no glyph for '{character}'.");
            // With pen 10, gap 6, left 2, right 3 and a box ending at 60, the lead is 10 and the
            // advance 10 + 60 + 3 + 8 = 81.
            letters.Add((glyph, x + face.Lead(glyph)));
            x += face.Advance(glyph);
        }
        return (letters, x);
    }

    void Read(string[] words)
    {
        switch (words)
        {
            // The slashes must stand as a word of their own; "//note" falls through to the error.
            case [] or ["//", ..]:
                break;
            case ["face", var name, var pen, var gap, var space, var edgePen, var drop, .. { Length: > 0 } sizes]:
                faces.Add(new Face(name, float.Parse(pen), float.Parse(gap), float.Parse(space), float.Parse(edgePen),
                    float.Parse(drop), [.. sizes.Select(int.Parse)]));
                break;
            case ["glyph", [var character], var left, var right, .. { Length: > 0 } path]:
                AddGlyph(character, float.Parse(left), float.Parse(right), string.Join(' ', path));
                break;
            case ["kern", var lefts, var rights, var amount]:
                // Each left letter pairs with each right one: "kern AV To -5" sets AT, Ao, VT and
                // Vo. A later line overwrites an earlier amount.
                foreach (var pair in lefts.SelectMany(_ => rights, (left, right) => (left, right)))
                    kerning[pair] = float.Parse(amount);
                break;
            default:
                throw new FormatException("Expected a whole face, glyph or kern line.");
        }
    }

    void AddGlyph(char character, float left, float right, string path)
    {
        using var line = SKPath.ParseSvgPathData(path) ?? throw new FormatException("The path is broken.");
        if (!glyphs.TryAdd(character, new Glyph(character, left, right, path, line.TightBounds)))
            throw new FormatException($"'{character}' is drawn twice.");
    }
}
