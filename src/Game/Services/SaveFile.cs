using System.Text;

namespace TessellaQuest.Game.Services;

/// <summary>The profile on disk: its JSON, encrypted with AES-256 in ECB mode, as one line of Base64.</summary>
sealed class SaveFile(string dataFolder, string key, Log log)
{
    /// <summary>Far more than any profile takes; a larger file is not one.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>A backup or virus scanner that holds the file lets go within about a second.</summary>
    const int Attempts = 5;

    static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(0.25);

    readonly string folder = Path.Combine(dataFolder, "Save");
    readonly SaveFormat format = new(key);
    readonly ReplacedFile save = new(Path.Combine(dataFolder, "Save", "GameData.sav"), log);
    volatile string? problem;

    /// <summary>Opens the file for reading; a test puts a failing open in its place.</summary>
    public Func<string, Stream> Open { get; init; } = PlainFile.OpenRead;

    /// <summary>Waits between attempts to open the file.</summary>
    public Action<TimeSpan> Pause { get; init; } = Thread.Sleep;

    /// <summary>What kept the last write from the disk, in words for the player; null once a write succeeds.</summary>
    public string? Problem => problem;

    string Location => save.Location;

    /// <summary>The saved profile, or null when there is none or it is damaged: a new game then replaces it.</summary>
    /// <exception cref="SaveUnreadableException">The file is there, but cannot be opened or read.</exception>
    public GameData? GetData()
    {
        if (ReadWhole() is not { } content)
            return null;
        try
        {
            return format.Decode(content);
        }
        catch (InvalidDataException error)
        {
            log.Fault($"{Location} cannot be read, so a new game starts: {error.Message}");
            save.SetAsideAtNextWrite();
            return null;
        }
    }

    /// <summary>Replaces the file in one step, so that a kill leaves the old profile or the new.</summary>
    public void SetData(GameData data)
    {
        try
        {
            Directory.CreateDirectory(folder);
            save.Replace(format.Encode(data));
            problem = null;
        }
        catch (Exception error) when (IsFileError(error))
        {
            log.Fault($"{Location} cannot be written: {error.Message}");
            problem = SaveProblems.Describe(error, Path.GetDirectoryName(save.Target)!);
        }
    }

    public void DeleteFolder()
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (IsFileError(error))
        {
            log.Fault($"{folder} cannot be deleted: {error.Message}");
        }
    }

    static bool IsFileError(Exception error) => ReplacedFile.IsFileError(error);

    /// <summary>What keeps a file from being read, in words for the player. The runtime's name the path again.</summary>
    static string Why(Exception error, string path) => error switch
    {
        // Where a folder cannot be opened at all, the open is refused as if this user might not.
        _ when Directory.Exists(path) => "a folder is in its place.",
        InvalidDataException => "it is a pipe or a device, not a file.",
        PathTooLongException => "its name is too long for this system.",
        UnauthorizedAccessException => "this user may not read it.",
        _ => error.Message,
    };

    /// <summary>Whether the file may be readable in a moment, when another program lets go of it.</summary>
    static bool MayPass(Exception error, string path) =>
        IsFileError(error) && error is not PathTooLongException && !Directory.Exists(path);

    /// <summary>The file's text, or null when there is none or it is too large to be a profile.</summary>
    string? ReadWhole()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return ReadOnce();
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                return null;
            }
            catch (Exception error) when (MayPass(error, Location) && attempt < Attempts)
            {
                Pause(RetryPause);
            }
            catch (Exception error) when (IsFileError(error) || error is InvalidDataException)
            {
                var reason = $"The saved game {Location} cannot be opened: {Why(error, Location)} Tessella Quest "
                    + "ends and leaves it as it is; start the game again once it can be read.";
                log.Fault(reason);
                throw new SaveUnreadableException(reason, error);
            }
        }
    }

    string? ReadOnce()
    {
        using var stream = Open(Location);
        var content = new byte[MaxBytes + 1];
        var length = stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false);
        if (length <= MaxBytes)
            return Encoding.UTF8.GetString(content, 0, length).TrimStart('\uFEFF');

        log.Fault($"{Location} is larger than {MaxBytes} bytes, so a new game starts.");
        save.SetAsideAtNextWrite();
        return null;
    }
}
