/*
 * Bakes small SVG drawings into atlases and checks the result from outside. A test writes its
 * sources with Write, runs Bake, then reads Sprites.tsv through Sprites and the atlas PNGs through
 * Pixel, so a change to either output format shows up here. The sources and the baked output lie
 * in sibling folders under one temporary folder. xUnit builds a new instance for each test case
 * and disposes it afterwards, so no case sees another's files, and baking twice within one test
 * meets the output and cache of the first run.
 */
using SkiaSharp;
using TessellaQuest.Bake;
using TessellaQuest.Bake.Pictures;

namespace TessellaQuest.Tests.Bake;

public sealed class PictureBakeTests : IDisposable
{
    /// <summary>
    /// The space at the end keeps the attribute's closing quote apart from the three quotes that
    /// end the raw literal.
    /// </summary>
    const string Root = """viewBox="0 0 4 4" data-atlas="test" """;
    const string Red = """<rect width="4" height="4" fill="#f00"/>""";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    string Assets => Path.Combine(folder.FullName, "assets");

    string Output => Path.Combine(folder.FullName, "baked");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void TablesAndRangesMultiplyIntoSpritesFilledWithTheirValues()
    {
        Write("Shared/paint.tsv", "name\tfill\nred\t#f00\nblue\t#00f\n");
        Write("Shared/block.svg", Svg("""<rect width="4" height="4" fill="{fill}"/>"""));
        // Two table rows times the range 1..2 make four sprites. The path and the included block
        // both take their values from the same combination, so {fill} is filled in although only
        // the table names it.
        Write("any.svg", Svg("""<?sprite path="Blocks/{name}{n}" each="paint n=1..2"?><?include name="block"?>"""));

        Bake();

        // The table lists red before blue, so this order shows that the rows come out sorted by
        // path.
        Assert.Equal(["Blocks/blue1", "Blocks/blue2", "Blocks/red1", "Blocks/red2"], Sprites().Keys);
        Assert.Equal(SKColors.Blue, Pixel("Blocks/blue2", 4, 4));
        Assert.Equal(SKColors.Red, Pixel("Blocks/red1", 4, 4));
        // Both rows hold the same atlas, x and y: drawings that come out alike share one place.
        Assert.Equal(Sprites()["Blocks/red1"], Sprites()["Blocks/red2"]);
    }

    [Theory]
    [InlineData("{n} >= 10", "10 11")]
    [InlineData("{n} > 10", "11")]
    [InlineData("{n} &lt; 10", "9")]
    [InlineData("{n} &lt;= 10", "9 10")]
    [InlineData("{n} != 10", "9 11")]
    [InlineData("row{n} == row9", "9")]
    public void AnElementStaysOnlyWhereItsConditionHolds(string condition, string kept)
    {
        // An element whose condition fails is left out, which leaves that drawing without elements
        // for the filter below to drop. As text "9" would sort after "10", so the expected lists
        // hold only if numbers are compared as numbers.
        Write("any.svg", Svg($$"""<?sprite path="{n}" each="n=9..11"?><g data-if="{{condition}}"/>"""));

        var drawings = new SvgSources(Assets).Read().Where(drawing => drawing.Svg.HasElements);

        Assert.Equal(kept, string.Join(' ', drawings.Select(drawing => drawing.Path)));
    }

    [Fact]
    public void ASpriteIsMeasuredInPointsAndItsStraightColourRunsOnPastItsEdges()
    {
        const string Cell = """viewBox="-50 -50 100 100" data-atlas="test" data-unit="cell" data-slice="0 20 40 0" """;
        Write("tile.svg", Svg("""<rect x="-50" y="-50" width="100" height="100" fill="#f00" opacity="0.4"/>""", Cell));

        Bake();

        // The 100 units of the view box come to 48.75 points, so slices of 20 and 40 units become
        // 20 * 0.4875 = 9.75 and 40 * 0.4875 = 19.5.
        Assert.Equal(["98", "98", "48.75", "48.75", "0", "9.75", "19.5", "0"], Sprites()["tile"][3..]);
        // Opacity 0.4 gives alpha 0.4 * 255 = 102 while red stays full. Both places lie outside
        // the 98 by 98 picture, one before its corner and one beyond it.
        Assert.Equal(SKColors.Red.WithAlpha(102), Pixel("tile", -2, -2));
        Assert.Equal(SKColors.Red.WithAlpha(102), Pixel("tile", 99, 99));
    }

    [Fact]
    public void AFullAtlasGoesOnToAnotherPage()
    {
        const string Large = """viewBox="0 0 600 600" data-atlas="test" """;
        // The radius differs so that the two sprites cannot share one place and must each find
        // room.
        Write("any.svg", Svg("""<?sprite path="{n}" each="n=1..2"?><circle r="{n}"/>""", Large));

        Bake();

        Assert.Equal(["test", "test-2"], Sprites().Values.Select(sprite => sprite[0]));
    }

    [Theory]
    [InlineData("<g>", Root)]
    [InlineData("""<g fill="{unknown}"/>""", Root)]
    [InlineData("""<g data-if="yes"/>""", Root)]
    [InlineData("""<use href="#nothing"/>""", Root)]
    [InlineData("""<path d="M 0 0 L zz"/>""", Root)]
    [InlineData("""<?sprite path="a{n}" each="n=1..99999999999"?>""", Root)]
    [InlineData(Red, """viewBox="0 0 4 4" data-atlas="test" data-density="NaN" """)]
    [InlineData("<text>Hello</text>", Root)]
    [InlineData("""<?include name="missing"?>""", Root)]
    [InlineData("""<?sprite path="a" each="missing"?>""", Root)]
    [InlineData("""<?sprite path="twice" each="n=1..2"?>""", Root)]
    [InlineData(Red, """viewBox="0 0 4 4" """)]
    [InlineData(Red, """viewBox="0 0 four 4" data-atlas="test" """)]
    [InlineData(Red, """viewBox="0 0 2000 4" data-atlas="test" """)]
    public void ABrokenSourceIsReportedAsABuildErrorInItsFile(string content, string root)
    {
        // A sound source stands beside the broken one, so the single fault expected below must
        // name the right file.
        Write("good.svg", Svg(Red));
        Write("broken.svg", Svg(content, root));

        var faults = SourceException.Within(Assert.ThrowsAny<Exception>(Bake));

        // The line number is optional because not each of these faults can be tied to a line.
        Assert.Matches(@"broken\.svg(\(\d+\))? : error ", Assert.Single(faults).Report);
    }

    [Fact]
    public void ASecondBakeRedoesWhatChangedAndRemovesWhatIsGone()
    {
        // Each source names its own atlas, so one page can stay, another change and the third
        // vanish independently.
        foreach (var name in new[] { "same", "edited", "deleted" })
            Write($"{name}.svg", Svg(Red, $"""viewBox="0 0 4 4" data-atlas="{name}" """));
        Bake();

        // Only a page that is taken from the cache, not drawn again, can come out with this mark.
        foreach (var cached in Directory.GetFiles(Path.Combine(Output, ".cache")))
            File.AppendAllText(cached, "mark");
        Write("edited.svg", Svg(Red.Replace("#f00", "#00f"), """viewBox="0 0 4 4" data-atlas="edited" """));
        File.Delete(Path.Combine(Assets, "deleted.svg"));
        Bake();

        Assert.EndsWith("mark", File.ReadAllText(Path.Combine(Output, "Atlases/same.png")), StringComparison.Ordinal);
        Assert.Equal(SKColors.Blue, Pixel("edited", 4, 4));
        Assert.False(File.Exists(Path.Combine(Output, "Atlases/deleted.png")));
    }

    [Fact]
    public void AFolderOfOtherFilesIsNotBakedInto()
    {
        Write("precious.svg", Svg(Red));

        // The constructor itself must refuse the folder, before a bake or RemoveStale could touch
        // what lies in it.
        Assert.Throws<SourceException>(() => new OutputFolder(Assets));
    }

    static string Svg(string content, string root = Root) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" {root}>{content}</svg>""";

    void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(Assets, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>
    /// RemoveStale runs last, when the bake has written its files. If a source is broken, the
    /// exception leaves before it and nothing is removed.
    /// </summary>
    void Bake()
    {
        var output = new OutputFolder(Output);
        Atlases.Bake(new SvgSources(Assets).Read(), output);
        output.RemoveStale();
    }

    /// <summary>What the sprite table says after each path: the atlas, x, y and the sizes.</summary>
    Dictionary<string, string[]> Sprites() => File.ReadLines(Path.Combine(Output, "Sprites.tsv"))
        .Select(line => line.Split('\t'))
        .Where(cells => cells[0] == "sprite")
        .ToDictionary(cells => cells[1], cells => cells[2..]);

    /// <summary>
    /// Counts x and y from the sprite's own corner in its atlas page, so negative values reach into
    /// the margin around it.
    /// </summary>
    SKColor Pixel(string path, int x, int y)
    {
        var sprite = Sprites()[path];
        using var atlas = SKBitmap.Decode(Path.Combine(Output, "Atlases", sprite[0] + ".png"));
        return atlas.GetPixel(int.Parse(sprite[1]) + x, int.Parse(sprite[2]) + y);
    }
}
