using System.Text;

namespace TessellaQuest.Game.Services;

/// <summary>
/// The profile on disk, and a second copy of it beside. Both hold the last profile that was read whole or written, so
/// that a save which is damaged, or gone, comes back from the copy.
/// </summary>
/// <param name="flushFolder">Writes a folder's renames to the disk; a test puts one that notes them in its place.</param>
sealed class SaveFile(string dataFolder, string key, Log log, Action<string>? flushFolder = null)
{
    /// <summary>Far more than any profile takes; a larger file is not one.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>A backup or virus scanner that holds the file lets go within about a second.</summary>
    const int Attempts = 5;

    static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(0.25);

    const string SaveFolder = "Save";

    readonly string folder = Path.Combine(dataFolder, SaveFolder);
    readonly SaveFormat format = new(key);
    readonly ReplacedFile save = new(Path.Combine(dataFolder, SaveFolder, "GameData.sav"), log, Flush(flushFolder));
    readonly ReplacedFile copy = new(Path.Combine(dataFolder, SaveFolder, "GameData.sav.copy"), log, Flush(flushFolder));
    GameData? saved;
    GameData? copied;
    SaveRecovery? recovery;
    ReplacedFile? damaged;
    volatile string? problem;
    string? lostAtClose;

    /// <summary>The fault last logged of each file, so that a write tried again and again is logged once.</summary>
    string? saveFault, copyFault;

    /// <summary>Opens a file for reading; a test puts a failing open in its place.</summary>
    public Func<string, Stream> Open { get; init; } = PlainFile.OpenRead;

    /// <summary>Waits between attempts to open a file.</summary>
    public Action<TimeSpan> Pause { get; init; } = Thread.Sleep;

    /// <summary>What kept the last write from the disk, in words for the player; null once a write succeeds.</summary>
    public string? Problem => problem;

    /// <summary>The same, in words for a close that leaves the newest profile unsaved.</summary>
    public string? ProblemAtClose => problem is null ? null : lostAtClose;

    /// <summary>
    /// How the profile was found again at the start, when the save was not whole; null when it was. It names where the
    /// damaged file lies when asked, as a write may move it aside after a start that could not.
    /// </summary>
    public SaveRecovery? Recovery => recovery is { } found ? found with { KeptAs = damaged?.DamagedAt } : null;

    /// <summary>The save's own profile, or null when there is none or it is damaged. It changes nothing.</summary>
    /// <exception cref="SaveUnreadableException">The save is there, but cannot be opened.</exception>
    public GameData? GetData()
    {
        var found = ExamineSave();
        if (found.Fault is { } fault)
            log.Fault($"{save.Location} cannot be read: {fault}");
        return found.Data;
    }

    /// <summary>The profile to play: the save's, or else its copy's; null when a new game must start.</summary>
    /// <exception cref="SaveUnreadableException">The save is there, but cannot be opened.</exception>
    public GameData? Load()
    {
        save.ClearDrafts();
        copy.ClearDrafts();
        var found = ExamineSave();
        if (found.Data is { } data)
        {
            (saved, copied) = (data, ExamineCopy().Data);
            return data;
        }

        var backup = ExamineCopy();

        // A copy that cannot be opened may be all that is left of the profile, and is kept so.
        if (backup.Unopened is { } unopened)
        {
            log.Fault(unopened.Message);
            throw unopened;
        }
        var why = found.Fault is { } fault ? $": {fault}" : ".";
        var damaged = (found.Fault, backup.Fault) switch
        {
            (not null, _) => save,

            // Where the save is gone, its damaged copy is all that is left of the profile.
            (null, not null) => copy,
            _ => null,
        };
        damaged?.SetAside();
        this.damaged = damaged;

        // A damaged copy beside a damaged save is kept too, so that a start after a kill finds neither to tell of again.
        if (found.Fault is not null && backup.Fault is not null)
            copy.SetAside();
        var keptAs = damaged?.DamagedAt;
        if (backup.Data is { } restored)
        {
            var savedAt = new DateTimeOffset(File.GetLastWriteTimeUtc(Target(copy)), TimeSpan.Zero);
            recovery = new SaveRecovery(keptAs, savedAt);
            log.Fault($"{save.Location} {Lost(found)}, so its copy of {savedAt:u} takes its place{why}");
            copied = restored;
            return restored;
        }

        // With no save and no copy to stand in for it, the game starts as it did the first time.
        if (keptAs is null)
            return null;
        recovery = new SaveRecovery(keptAs, CopySavedAt: null);
        log.Fault($"{save.Location} {Lost(found)}, and no copy of it is whole, so a new game starts{why}");
        return null;
    }

    /// <summary>Replaces the save, then its copy, each in one step: a kill leaves the old or the new.</summary>
    /// <returns>Whether the save and its copy hold the profile now.</returns>
    public bool SetData(GameData data)
    {
        var text = format.Encode(data);
        if (data != saved)
        {
            try
            {
                MakeFolder();
                save.Replace(text);
                saved = data;
                saveFault = null;
            }
            catch (Exception error) when (IsFileError(error))
            {
                LogOnce(ref saveFault, $"{save.Location} cannot be written: {error.Message}");
                var where = Path.GetDirectoryName(Target(save))!;
                lostAtClose = SaveProblems.AtClose(error, where);
                problem = SaveProblems.Describe(error, where);
                return false;
            }
        }

        problem = null;
        if (data == copied)
            return true;
        try
        {
            copy.Replace(text);
            copied = data;
            copyFault = null;
        }
        catch (Exception error) when (IsFileError(error))
        {
            // The save is whole, so the player is not told; the copy is tried again with the save.
            LogOnce(ref copyFault, $"{copy.Location} cannot be written: {error.Message}");
            return false;
        }

        return true;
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

    static Action<string> Flush(Action<string>? flushFolder) => flushFolder ?? Folders.Flush;

    /// <summary>Where the file's text is kept, or the file itself where its links cannot be followed.</summary>
    static string Target(ReplacedFile file)
    {
        try
        {
            return file.Target;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return file.Location;
        }
    }

    /// <summary>A new save folder is flushed into the data folder, as a rename is into the save folder.</summary>
    void MakeFolder()
    {
        if (Directory.Exists(folder))
            return;
        Directory.CreateDirectory(folder);
        Flush(flushFolder)(dataFolder);
    }

    void LogOnce(ref string? last, string fault)
    {
        if (fault != last)
            log.Fault(fault);
        last = fault;
    }

    static string Lost(Found found) => found.Fault is null ? "is gone" : "cannot be read";

    /// <summary>Whether a file cannot be read at all, as opposed to holding what is not a profile.</summary>
    static bool IsUnopened(Exception error) => IsFileError(error) || error is InvalidDataException;

    /// <summary>Why a file cannot be read, in words for the player; the runtime's own name the path again.</summary>
    static string Why(Exception error, string path) => error switch
    {
        // Where a folder cannot be opened at all, the open is refused as if this user might not.
        _ when Directory.Exists(path) => "a folder is in its place.",
        InvalidDataException => "it is a pipe or a device, not a file.",
        PathTooLongException => "its name is too long for this system.",
        UnauthorizedAccessException => "this user may not read it.",
        _ => error.Message,
    };

    /// <summary>What the player can do about a save that cannot be opened.</summary>
    static string Remedy(Exception error, string path) => error switch
    {
        _ when Directory.Exists(path) => "move the folder away, and start the game again.",
        InvalidDataException => "move it away, and start the game again.",
        PathTooLongException => "start the game with a data folder of a shorter name.",
        _ => "start the game again once it can be read.",
    };

    /// <summary>Whether the file may be readable in a moment, when another program lets go of it.</summary>
    static bool MayPass(Exception error, string path) =>
        IsFileError(error) && error is not PathTooLongException && !Directory.Exists(path);

    /// <summary>The save stays as it is where it cannot be opened, and the game does not start over it.</summary>
    Found ExamineSave()
    {
        try
        {
            return Examine(save);
        }
        catch (SaveUnreadableException error)
        {
            var reason = $"The saved game {save.Location} cannot be opened: {error.Message} Tessella Quest ends "
                + $"and leaves it as it is; {Remedy(error.InnerException!, save.Location)}";
            log.Fault(reason);
            throw new SaveUnreadableException(reason, error.InnerException!);
        }
    }

    /// <summary>
    /// A copy that cannot be read is no copy: it is said in one line, and written over where it is a file. One that is
    /// a file this user may not open, or that another program holds, comes with the words that end a start over it.
    /// </summary>
    Found ExamineCopy()
    {
        try
        {
            var found = Examine(copy);
            if (found.Fault is { } fault)
                log.Fault($"{copy.Location} cannot be read: {fault}");
            return found;
        }
        catch (SaveUnreadableException error)
        {
            log.Fault($"{copy.Location} cannot be opened: {error.Message}");
            var cause = error.InnerException!;
            if (cause is InvalidDataException || Directory.Exists(copy.Location))
                return new(null, error.Message);
            var reason = $"The copy of the saved game {copy.Location} cannot be opened: {error.Message} Tessella Quest "
                + $"ends and leaves it as it is; {Remedy(cause, copy.Location)}";
            return new(null, error.Message, new SaveUnreadableException(reason, cause));
        }
    }

    /// <exception cref="SaveUnreadableException">The file cannot be opened: why, in few words.</exception>
    Found Examine(ReplacedFile file)
    {
        if (ReadWhole(file.Location) is not { } content)
            return default;
        if (content.Length > MaxBytes)
            return new(null, $"It is larger than {MaxBytes} bytes.");
        try
        {
            return new(format.Decode(Encoding.UTF8.GetString(content).TrimStart('\uFEFF')), null);
        }
        catch (InvalidDataException error)
        {
            return new(null, error.Message);
        }
    }

    /// <summary>The file's bytes, up to one more than a profile may take; null when there is no file.</summary>
    byte[]? ReadWhole(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                using var stream = Open(path);
                var content = new byte[MaxBytes + 1];
                return content[..stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false)];
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                return null;
            }
            catch (Exception error) when (MayPass(error, path) && attempt < Attempts)
            {
                Pause(RetryPause);
            }
            catch (Exception error) when (IsUnopened(error))
            {
                throw new SaveUnreadableException(Why(error, path), error);
            }
        }
    }

    /// <summary>What a file holds: a profile, or why it is none; neither, when there is no file.</summary>
    /// <param name="Unopened">Where the file is one that cannot be opened, what a start over it ends with.</param>
    readonly record struct Found(GameData? Data, string? Fault, SaveUnreadableException? Unopened = null);
}
