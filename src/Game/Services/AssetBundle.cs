using System.IO.Compression;
using System.Text;

namespace TessellaQuest.Game.Services;

/// <summary>A file of an update: a ZIP archive of named texts, read whole.</summary>
sealed class AssetBundle(IReadOnlyDictionary<string, string> assets)
{
    /// <summary>The most that a bundle may take up, packed or unpacked. A level is a few thousand bytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <exception cref="InvalidDataException">The file is damaged or too large, or not a file.</exception>
    public static AssetBundle Open(string path)
    {
        // A link is measured by what it names, as the open follows it.
        using var stream = PlainFile.OpenRead(path);
        if (stream.Length is 0 or > MaxBytes)
            throw new InvalidDataException($"{path} is not a file of 1 to {MaxBytes} bytes.");

        using var archive = new ZipArchive(stream, ZipArchiveMode.Read);
        Dictionary<string, string> assets = [];
        var room = MaxBytes;
        foreach (var entry in archive.Entries)
        {
            if (entry.Length < 0 || entry.Length > room)
                throw new InvalidDataException($"{path} unpacks to more than {MaxBytes} bytes.");
            room -= (int)entry.Length;
            assets[entry.FullName] = Unpack(entry);
        }

        return new AssetBundle(assets);
    }

    public IEnumerable<string> Names => assets.Keys;

    public string? LoadAsset(string name) => assets.GetValueOrDefault(name);

    public void Save(string path)
    {
        using var archive = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        foreach (var (name, text) in assets)
        {
            using var stream = archive.CreateEntry(name).Open();
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
    }

    static string Unpack(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using (var stream = entry.Open())
            stream.ReadExactly(bytes);

        // The archive reader unpacks damaged data without complaint.
        return Checksum(bytes) == entry.Crc32
            ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')
            : throw new InvalidDataException($"{entry.FullName} does not match its checksum.");
    }

    static uint Checksum(byte[] bytes)
    {
        const uint Crc32Polynomial = 0xEDB88320;
        var sum = uint.MaxValue;
        foreach (var next in bytes)
        {
            sum ^= next;
            for (var bit = 0; bit < 8; bit++)
                sum = (sum >> 1) ^ ((sum & 1) * Crc32Polynomial);
        }

        return ~sum;
    }
}
