namespace TessellaQuest.Runtime;

/// <summary>Text on a canvas. Its lines together are centred vertically on its position.</summary>
public sealed class Label(SceneObject parent, string fontPath, string text) : Graphic(parent)
{
    /// <summary>From one line to the next, in font units.</summary>
    const float LineHeight = 185;

    readonly Font font = parent.Stage.Resources.Get<Font>(fontPath);
    readonly List<(char Character, Vector2 Center)> letters = [];
    string? laidOut;
    float widest;

    public string Text { get; set; } = text;

    /// <summary>The cap height in points.</summary>
    public float Size { get; init; } = 16;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour of the outline, in a face that has one.</summary>
    public Color EdgeColor { get; set; } = Color.Hex(0x4a1d5c);

    public Alignment Alignment { get; init; }

    /// <summary>The room in points. Longer text is broken into lines if it <see cref="Wraps"/>, else shrunk.</summary>
    public float MaxWidth { get; init; } = float.PositiveInfinity;

    public bool Wraps { get; init; }

    protected internal override void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        if (laidOut != Text)
            LayOut();

        var size = Math.Min(Size, MaxWidth * Font.CapHeight / Math.Max(widest, 1));
        var cut = font.CutFor(size);

        // All outlines lie behind all strokes, so that neighbours merge instead of cutting into each other.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var (character, center) in letters)
            {
                var glyph = cut.Glyphs.GetValueOrDefault(character);
                if ((pass == 0 ? glyph.Edge : glyph.Fill) is not { } sprite)
                    continue;
                var place = Matrix3x2.CreateTranslation(center * (size / Font.CapHeight)) * transform;
                list.Add(sprite, sprite.Size * (size / cut.Size), place, (pass == 0 ? EdgeColor : Color).Faded(alpha));
            }
        }
    }

    void LayOut()
    {
        (laidOut, widest) = (Text, 0);
        letters.Clear();
        var lines = Text.Split('\n').SelectMany(Wrap).ToList();
        var y = (lines.Count - 1) * LineHeight / 2;
        foreach (var line in lines)
        {
            var width = font.Measure(line);
            widest = Math.Max(widest, width);
            var x = Alignment == Alignment.Left ? 0 : -width / 2;
            for (var index = 0; index < line.Length; index++)
            {
                x += index > 0 ? font.Kerning(line[index - 1], line[index]) : 0;
                letters.Add((line[index], new Vector2(x + font.Advance(line[index]) / 2, y)));
                x += font.Advance(line[index]);
            }

            y -= LineHeight;
        }
    }

    /// <summary>The fewest lines that fit, as even as they can be, so that no word is left on its own.</summary>
    List<string> Wrap(string paragraph)
    {
        if (!Wraps)
            return [paragraph];

        var room = MaxWidth * Font.CapHeight / Size;
        var words = paragraph.Split(' ').SelectMany(word => Pieces(word, room)).ToArray();
        var lines = Fill(words, room);
        while (true)
        {
            var narrower = Fill(words, Math.Min(room, lines.Max(line => font.Measure(line)) - 1));
            if (narrower.Count > lines.Count || narrower.SequenceEqual(lines))
                return lines;
            lines = narrower;
        }
    }

    /// <summary>A word too long for a line, such as a path, may break after each of its separators.</summary>
    IEnumerable<Word> Pieces(string word, float room)
    {
        var start = 0;
        for (var end = 1; end < word.Length - 1 && font.Measure(word) > room; end++)
        {
            if (word[end] is not ('/' or '\\'))
                continue;
            yield return new(word[start..(end + 1)], Joined: start > 0);
            start = end + 1;
        }

        yield return new(word[start..], Joined: start > 0);
    }

    /// <summary>Puts as many words on each line as a width in font units allows.</summary>
    List<string> Fill(Word[] words, float width)
    {
        List<string> lines = [words[0].Text];
        foreach (var (text, joined) in words.Skip(1))
        {
            var longer = joined ? lines[^1] + text : $"{lines[^1]} {text}";
            if (font.Measure(longer) <= width)
                lines[^1] = longer;
            else
                lines.Add(text);
        }

        return lines;
    }

    /// <summary>A word, or a piece of one that follows the rest without a space.</summary>
    readonly record struct Word(string Text, bool Joined);
}
