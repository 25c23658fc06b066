/*
 * Measures the drawings, merges those with identical markup, packs each atlas into pages and
 * writes the page images and the sprite table. Packing comes first, because a page's cache key
 * depends on where its pictures landed. Merged sprites share one place on a page, but each path
 * keeps its own row in the table.
 */
namespace TessellaQuest.Bake.Pictures;

/// <summary>Packs drawings into atlases, and writes those with the table of their sprites.</summary>
static class Atlases
{
    public static void Bake(List<Drawing> drawings, OutputFolder output)
    {
        RefuseSharedPaths(drawings);
        var pictures = drawings.AsParallel().AsOrdered().Select(Picture.Of).ToList();
        var aliases = pictures.ToLookup(picture => picture.Markup, picture => picture.Drawing.Path);
        var pages = pictures
            .DistinctBy(picture => picture.Markup)
            .GroupBy(picture => picture.Atlas)
            .SelectMany(Pack)
            .ToList();

        var code = Fingerprint.OfCode(nameof(Pictures));
        Parallel.ForEach(pages, page =>
        {
            // The key covers positions as well as markup, so a picture that only moves still
            // causes a new render.
            var content = page.Placed.Select(place => $"{place.X} {place.Y} {place.Picture.Markup}");
            output.Write($"Atlases/{page.Name}.png", output.Cached(Fingerprint.Of([code, .. content]), page.Render));
        });
        output.WriteLines("Sprites.tsv",
        [
            .. pages.Select(page => Line("atlas", page.Name, page.Width, page.Height)),
            .. pages.SelectMany(page => SpriteLines(page, aliases)).Order(StringComparer.Ordinal),
        ]);
    }

    static void RefuseSharedPaths(List<Drawing> drawings)
    {
        var sources = new Dictionary<string, string>();
        foreach (var (path, source, _) in drawings)
        {
            if (!sources.TryAdd(path, source))
                throw new SourceException(source, $"The sprite '{path}' is already made by {sources[path]}.");
        }
    }

    static List<AtlasPage> Pack(IGrouping<string, Picture> atlas)
    {
        List<AtlasPage> pages = [];
        // Tallest first, then widest, as the shelves of a page need.
        foreach (var picture in atlas.OrderByDescending(picture => (picture.PixelHeight, picture.PixelWidth)))
        {
            // TryAdd places the picture as it answers, and Any stops at the first page that
            // accepts it.
            if (pages.Any(page => page.TryAdd(picture)))
                continue;
            // Pages of atlas "ui" are named "ui", "ui-2", "ui-3" and so on.
            pages.Add(new(pages.Count == 0 ? atlas.Key : $"{atlas.Key}-{pages.Count + 1}"));
            // An empty page takes sides up to 2044 pixels, which with both margins make 2048;
            // anything larger fits nowhere.
            if (!pages[^1].TryAdd(picture))
                throw new SourceException(picture.Drawing.Source, "Too large for an atlas: lower its data-density.");
        }
        return pages;
    }

    static IEnumerable<string> SpriteLines(AtlasPage page, ILookup<string, string> aliases) =>
        from place in page.Placed
        let picture = place.Picture
        from path in aliases[picture.Markup]
        select Line(
            "sprite", path, page.Name, place.X, place.Y, picture.PixelWidth, picture.PixelHeight,
            picture.Size.X, picture.Size.Y, picture.Borders.X, picture.Borders.Y, picture.Borders.Z, picture.Borders.W);

    static string Line(params object[] cells) =>
        string.Join('\t', cells.Select(cell => cell is float points ? $"{points:0.####}" : cell));
}
