using System.Text;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Desktop;

/// <summary>
/// A file of dated lines that stays small: when full, it replaces the one kept before it and starts anew. What keeps
/// the lines off the disk is told once, through <paramref name="complain"/>, and the game plays on without them.
/// </summary>
sealed class LogFile(string path, TimeProvider clock, Action<string> complain)
{
    public const int MaxBytes = 256 * 1024;

    const int MaxEntryLength = 8 * 1024;

    readonly Lock gate = new();
    bool failing;
    bool toldOfOld;

    public void Write(string entry)
    {
        var shortened = entry.AsSpan(0, Math.Min(entry.Length, MaxEntryLength));
        lock (gate)
        {
            try
            {
                Append($"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss} {shortened}{Environment.NewLine}");
                failing = false;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                if (!failing)
                    complain(ReasonOf(error));
                failing = true;
            }
        }
    }

    string ReasonOf(Exception error) => error switch
    {
        InvalidDataException => $"{path} is not a file, so nothing is logged there.",
        FileNotFoundException when new FileInfo(path).LinkTarget is { } target =>
            $"{path} is a link to {target}, where no file is, so nothing is logged there.",
        _ => $"Cannot write {path}: {error.Message}",
    };

    /// <summary>Measures the file that the name leads to, as a link may be in its place.</summary>
    void Append(string line)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var bytes = Encoding.UTF8.GetBytes(line);
        using (var stream = PlainFile.OpenToAppend(path))
        {
            if (stream.Length < MaxBytes)
            {
                stream.Write(bytes);
                return;
            }

            // A pipe, a device or a folder in the old log's place is not the game's to replace, so the log starts anew
            // where it is. A link there is replaced as itself, and what it leads to is left alone.
            var old = path + ".old";
            if (FileKind.At(old) == Standing.Other && new FileInfo(old).LinkTarget is null)
            {
                if (!toldOfOld)
                    complain($"{old} is not a file, so the game leaves it as it is and starts {path} anew.");
                toldOfOld = true;
                stream.SetLength(0);
                stream.Write(bytes);
                return;
            }
        }

        File.Move(path, path + ".old", overwrite: true);
        using var fresh = PlainFile.OpenToAppend(path);
        fresh.Write(bytes);
    }
}
