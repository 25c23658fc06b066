namespace TessellaQuest.Desktop;

/// <summary>
/// A file of dated lines that stays small: when full, it replaces the one kept before it and starts anew.
/// </summary>
sealed class LogFile(string path, TimeProvider clock)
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
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (!failing)
                    Console.Error.WriteLine($"Cannot write {path}: {error.Message}");
                failing = true;
            }
        }
    }

    void Append(string line)
    {
        var file = new FileInfo(path);
        file.Directory!.Create();
        if (file.Exists && file.Length >= MaxBytes)
            File.Move(path, path + ".old", overwrite: true);
        File.AppendAllText(path, line);
    }
}
