using System.Collections.Concurrent;
using System.Text;

namespace TessellaQuest.Bake;

/// <summary>The folder of baked files, in which only what changed is redone or touched; safe on any thread.</summary>
sealed class OutputFolder
{
    const string CacheFolder = ".cache";

    readonly ConcurrentDictionary<string, bool> kept = [];
    readonly string root;

    public OutputFolder(string root)
    {
        // Whatever the bake does not make here it deletes, so a mistyped folder must be refused.
        var cache = Path.Combine(root, CacheFolder);
        if (Directory.Exists(root) && !Directory.Exists(cache) && Directory.EnumerateFileSystemEntries(root).Any())
            throw new SourceException(root, "The output folder holds files that no bake made.");
        Directory.CreateDirectory(cache);
        this.root = root;
    }

    /// <summary>The paths written so far in this bake.</summary>
    public IEnumerable<string> Files => kept.Keys;

    public void Write(string path, byte[] content)
    {
        kept[path] = true;
        var file = Path.Combine(root, path);
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(content))
            return;

        // A bake that is interrupted must not leave half a file that the next one would trust.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var draft = Path.Combine(root, Path.GetRandomFileName());
        File.WriteAllBytes(draft, content);
        File.Move(draft, file, overwrite: true);
    }

    public void WriteLines(string path, IEnumerable<string> lines) =>
        Write(path, Encoding.UTF8.GetBytes(string.Concat(lines.Select(line => line + '\n'))));

    /// <summary>The result of slow work, which is done only if the last bake did not have this fingerprint.</summary>
    public byte[] Cached(string fingerprint, Func<byte[]> make)
    {
        var path = $"{CacheFolder}/{fingerprint}";
        var file = Path.Combine(root, path);
        kept[path] = true;
        if (File.Exists(file))
            return File.ReadAllBytes(file);
        var content = make();
        Write(path, content);
        return content;
    }

    /// <summary>Deletes what an earlier bake made and this one did not.</summary>
    public void RemoveStale()
    {
        foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories))
        {
            if (!kept.ContainsKey(ResourcePath.Of(file, root)))
                File.Delete(file);
        }
    }
}
