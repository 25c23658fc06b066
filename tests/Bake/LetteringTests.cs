/*
 * Checks the lettering from font source to pixels, mostly with a three-letter sample face whose
 * plain strokes make positions easy to work out. Bounds expands a text element to a path and
 * measures it without painting; Ink rasterises a single glyph's picture and measures what is
 * visible. Other tests cover refused input and the character set of the game's own font files.
 */
using System.Xml.Linq;
using SkiaSharp;
using TessellaQuest.Bake;
using TessellaQuest.Bake.Lettering;
using TessellaQuest.Bake.Pictures;

namespace TessellaQuest.Tests.Bake;

public sealed class LetteringTests
{
    static readonly Typeface Sample = Typeface.Parse("letters.txt",
    [
        "face heavy 20 10 40 40 10 60",
        "glyph I 0 0 M0 0 V100",
        "glyph L 0 -5 M0 0 V100 H50",
        "glyph j -20 0 M20 30 V130 H0",
        "kern L Ij -8",
    ]);

    [Theory]
    [InlineData("I", "start", 15, 15)]
    [InlineData("I I", "start", 15, 85)]
    [InlineData("LI", "start", 15, 82)]
    [InlineData("IL", "start", 15, 95)]
    [InlineData("II", "middle", -15, 15)]
    [InlineData("II", "end", -45, -15)]
    public void WordsAreSpacedKernedAndAnchoredOnTheBaseline(string text, string anchor, int left, int right) =>
        Assert.Equal(new SKRect(left, -100, right, 0), Bounds($"data-text='{text}' data-anchor='{anchor}'"));

    [Fact]
    public void AnArchLowersAndTiltsTheOuterLettersAlike()
    {
        // Five letters 30 apart put the outer ones 60 from the middle, an angle of 60 / 300 = 0.2.
        // Their tops lie 100 further out, on a radius of 400, and set the width; their feet, on
        // 300, drop by about 6.
        var bounds = Bounds("data-text='IIIII' data-anchor='middle' data-arch='300'");

        Assert.Equal(-bounds.Left, bounds.Right, 0.01f);
        Assert.Equal(400 * MathF.Sin(0.2f), bounds.Right, 0.01f);
        Assert.Equal(300 - 300 * MathF.Cos(0.2f), bounds.Bottom, 0.01f);
    }

    [Theory]
    [InlineData("data-text='X'")]
    [InlineData("data-text='I' data-face='thin'")]
    [InlineData("data-text='I' data-anchor='centre'")]
    public void WordsThatCannotBeSetAreRefused(string attributes) =>
        Assert.Throws<FormatException>(() => Bounds(attributes));

    [Theory]
    [InlineData("glyph I 0 0 M0 0 V100")]
    [InlineData("glyph L 0 0 M0 0 V")]
    [InlineData("glyph L wide 0 M0 0 V100")]
    [InlineData("kern A V")]
    public void ABrokenLineIsReportedWithItsNumber(string line)
    {
        var fault = Assert.Throws<SourceException>(() =>
            Typeface.Parse("letters.txt", ["// A comment", "glyph I 0 0 M0 0 V100", line]));

        Assert.StartsWith("letters.txt(3)", fault.Report);
    }

    [Fact]
    public void ACapitalIsAsTallAsItsSizeAndCentredInItsPicture()
    {
        var (ink, picture) = Ink(PictureOf('I').Fill());

        Assert.Equal(60, ink.Height);
        Assert.Equal((picture.MidX, picture.MidY), (ink.MidX, ink.MidY));
    }

    /// <summary>
    /// The j runs down to 130, which is 30 below the baseline, so a picture with room for capitals
    /// only would crop it and the ink would measure less.
    /// </summary>
    [Fact]
    public void AnOverhangingDescenderAndItsDroppedEdgeAreNotCutOff()
    {
        var (ink, _) = Ink(PictureOf('j').Edge());

        Assert.Equal(new SKSizeI(30, 75), ink.Size);
    }

    [Theory]
    [InlineData("heavy")]
    [InlineData("light")]
    public void TheGamesFacesHaveEveryPrintableCharacter(string face)
    {
        var codes = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", face + ".font"))
            .Select(line => line.Split(' '))
            .Where(words => words[0] == "glyph")
            .Select(words => int.Parse(words[1]));

        // The order counts as well: codes 32 to 126 must be listed in sequence, then the
        // multiplication sign. These files give a character as a decimal code, not as itself like
        // the sample.
        Assert.Equal([.. Enumerable.Range(' ', 95), '×'], codes);
    }

    static SKRect Bounds(string attributes)
    {
        var picture = new TextExpansion(Sample).Apply(XElement.Parse($"<svg><g {attributes}/></svg>"));
        // Single also demands that the whole text becomes one path, so the bounds cover all its
        // letters.
        using var path = SKPath.ParseSvgPathData((string)picture.Descendants("path").Single().Attribute("d")!);
        return path.TightBounds;
    }

    static GlyphPicture PictureOf(char character) =>
        new(Sample.Glyphs.Single(glyph => glyph.Character == character), Sample.Faces[0], size: 60);

    /// <summary>The box round the ink and that of the whole picture, at one pixel to a point.</summary>
    static (SKRectI Ink, SKRectI Picture) Ink(XElement svg)
    {
        var picture = TessellaQuest.Bake.Pictures.Picture.Of(new Drawing("glyph", "letters.txt", svg));
        using var bitmap = Rasteriser.Draw(picture, (int)picture.Size.X, (int)picture.Size.Y);
        // Pixels with an alpha of 64 or less are taken for soft edges and left out. The rest
        // become unit squares whose union is the ink's box; a blank picture makes Aggregate throw.
        var inked = from x in Enumerable.Range(0, bitmap.Width)
                    from y in Enumerable.Range(0, bitmap.Height)
                    where bitmap.GetPixel(x, y).Alpha > 64
                    select SKRectI.Create(x, y, 1, 1);
        return (inked.Aggregate(SKRectI.Union), bitmap.Info.Rect);
    }
}
