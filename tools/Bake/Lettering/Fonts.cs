using TessellaQuest.Bake.Pictures;

namespace TessellaQuest.Bake.Lettering;

/// <summary>The lettering's share of the bake: words inside pictures, glyph sprites and each face's measures.</summary>
sealed class Fonts(string assets)
{
    readonly string source = SourceIn(assets);
    readonly Typeface typeface = Read(SourceIn(assets));

    /// <summary>The drawing with the centre lines of its words filled in.</summary>
    public Drawing Letter(Drawing drawing) => SourceException.Blame(drawing.Source, () =>
        drawing with { Svg = new TextExpansion(typeface).Apply(drawing.Svg) });

    public IEnumerable<Drawing> GlyphDrawings() =>
        from face in typeface.Faces
        from size in face.Sizes
        from glyph in typeface.Glyphs
        from drawing in Draw(glyph, face, size)
        select drawing;

    public void WriteMeasures(OutputFolder output)
    {
        foreach (var face in typeface.Faces)
            output.WriteLines($"Fonts/{face.Name}.font", Measures(face));
    }

    static string SourceIn(string assets) => Path.Combine(assets, "Fonts", "letters.txt");

    static Typeface Read(string file) => Typeface.Parse(file, File.Exists(file) ? File.ReadAllLines(file) : []);

    IEnumerable<Drawing> Draw(Glyph glyph, Face face, int size)
    {
        var path = $"Fonts/{face.Name}/{size}/{(int)glyph.Character}";
        var picture = new GlyphPicture(glyph, face, size);
        yield return new(path, source, picture.Fill());
        if (face.HasEdge)
            yield return new(path + "_edge", source, picture.Edge());
    }

    IEnumerable<string> Measures(Face face)
    {
        // The game measures in hundredths of a capital as it is seen, pen and all.
        string Units(float length) => $"{length * 100 / face.InkHeight:0.##}";

        return
        [
            .. face.Sizes.Select(size => $"size {size}"),
            $"glyph {(int)' '} {Units(face.Space)}",
            .. typeface.Glyphs.Select(glyph => $"glyph {(int)glyph.Character} {Units(face.Advance(glyph))}"),
            .. typeface.Kerning.Select(pair => $"kern {(int)pair.Key.Left} {(int)pair.Key.Right} {Units(pair.Value)}"),
        ];
    }
}
