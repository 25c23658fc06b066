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

    void Append(string line)
    {
        var file = new FileInfo(path);
        file.Directory!.Create();
        var old = path + ".old";
        var full = file.Exists && file.Length >= MaxBytes;
        if (full && FileKind.At(old) != Standing.Other)
        {
            File.Move(path, old, overwrite: true);
            full = false;
        }

        using var stream = PlainFile.OpenToAppend(path);

        // What stands in the old log's place is not the game's to replace, so the log starts anew where it is.
        if (full)
            stream.SetLength(0);
        stream.Write(Encoding.UTF8.GetBytes(line));
    }
}
