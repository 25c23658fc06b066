/*
 * Indexes the sprites, sounds and fonts under a root folder once, in the constructor, and hands
 * them out by path. Sprites and sounds come from tab-separated tables, fonts from files found by
 * search, all in one dictionary, so a path used twice makes the constructor throw. Texts are not
 * indexed: Find looks for them on disk when the index has no match.
 */
using System.Globalization;

namespace TessellaQuest.Runtime;

/// <summary>The folder of baked resources. It never changes, so games and threads can share one.</summary>
public sealed class ResourceFolder
{
    readonly string root;
    readonly Dictionary<string, object> indexed = [];

    public ResourceFolder(string root)
    {
        this.root = root;
        // Sprites come first because the Font constructor looks up its glyphs through FindSprite,
        // and would find none before this.
        ReadSprites();
        foreach (var fields in Table("Sounds.tsv"))
            indexed.Add(fields[0], new AudioClip(fields[0], Path.Combine(root, fields[0] + ".ogg"), Number(fields[1])));
        foreach (var file in Directory.EnumerateFiles(root, "*.font", SearchOption.AllDirectories))
        {
            // Forward slashes make the paths the same on every platform.
            var path = Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/');
            indexed.Add(path, new Font(path, File.ReadLines(file), FindSprite));
        }
    }

    /// <summary>The folder that the build puts beside the running program.</summary>
    public static ResourceFolder BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, "Resources"));

    /// <summary>The sprite, clip, font or text at a path, or null.</summary>
    public object? Find(string path)
    {
        if (indexed.TryGetValue(path, out var resource))
            return resource;
        // A text is read again on each call, so its content is not kept in memory here.
        var text = Path.Combine(root, path + ".txt");
        return File.Exists(text) ? File.ReadAllText(text) : null;
    }

    void ReadSprites()
    {
        var atlases = new Dictionary<string, Atlas>();
        foreach (var fields in Table("Sprites.tsv"))
        {
            var name = fields[1];
            if (fields[0] == "atlas")
            {
                var file = Path.Combine(root, "Atlases", name + ".png");
                atlases.Add(name, new Atlas(file, (int)Number(fields[2]), (int)Number(fields[3])));
                continue;
            }

            // An atlas row must stand above the rows of its sprites, or this lookup throws.
            var atlas = atlases[fields[2]];
            var numbers = Array.ConvertAll(fields[3..], Number).AsSpan();
            var corner = new Vector2(numbers);
            var area = new Rect(corner / atlas.Size, (corner + new Vector2(numbers[2..])) / atlas.Size);
            // The atlas keeps the highest density among its sprites: 64 pixels across a width of 2
            // gives 32.
            atlas.Density = Math.Max(atlas.Density, numbers[2] / numbers[4]);
            indexed.Add(name, new Sprite(name, atlas, area, new Vector2(numbers[4..]), new Vector4(numbers[6..])));
        }
    }

    Sprite? FindSprite(string path) => indexed.GetValueOrDefault(path) as Sprite;

    IEnumerable<string[]> Table(string file) =>
        File.ReadLines(Path.Combine(root, file)).Select(line => line.Split('\t'));

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
