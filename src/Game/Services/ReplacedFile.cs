using System.Runtime.InteropServices;
using System.Text;

namespace TessellaQuest.Game.Services;

/// <summary>
/// A file that is only ever replaced whole, so that a kill leaves the old text or the new, and a power cut too, for the
/// folder is flushed after each rename. Where the file is a link, the file that it leads to is replaced, beside itself,
/// and the link stays as it was. Only a file is ever replaced or set aside: what stands in its place otherwise, a
/// pipe, a device or a folder, at the end of links or not, is left as it is.
/// </summary>
sealed class ReplacedFile(string location, Log log, Action<string> flushFolder)
{
    /// <summary>Far more links than anyone chains; the system itself gives up sooner.</summary>
    const int MostLinks = 40;

    string? lastFlushFault;

    /// <summary>A damaged file that could not be moved aside yet, which no write may replace until it is.</summary>
    bool asidePending;

    public string Location => location;

    /// <summary>
    /// Where the text is kept: the file itself, or the one that its links lead to, as the system follows them: a ".."
    /// in a link goes up from where the folder before it really is.
    /// </summary>
    /// <exception cref="IOException">The links go round in a circle, or cannot be followed.</exception>
    public string Target
    {
        get
        {
            var path = location;
            for (var links = 0; links <= MostLinks; links++)
            {
                path = Path.Join(RealFolder(Path.GetDirectoryName(path)!), Path.GetFileName(path));
                if (new FileInfo(path).LinkTarget is not { } next)
                    return path;
                path = Path.Combine(Path.GetDirectoryName(path)!, next);
            }

            throw new IOException($"{location} is a link among more than {MostLinks}, which no system follows.");
        }
    }

    /// <summary>Where the damaged text that is kept lies; null when none is.</summary>
    public string? DamagedAt { get; private set; }

    /// <summary>
    /// Moves the present file aside at once, beside itself, so that the player can be told where it is, whether or not
    /// a new text can be written after it. What is not a file is not moved, but stays where it is. A move that fails
    /// is tried again before each replacement, which fails while it does, so that the damaged text is never lost.
    /// </summary>
    public void SetAside()
    {
        (DamagedAt, asidePending) = (location, true);
        try
        {
            var target = DamagedAt = Target;
            if (FileKind.At(target) != Standing.Other)
                MoveAside(target);
        }
        catch (Exception error) when (IsFileError(error))
        {
            log.Fault($"{location} cannot be set aside: {error.Message}");
        }
    }

    /// <exception cref="IOException">
    /// The new text cannot be written; the file holds the old. Or what stands in its place is no file, and is left.
    /// </exception>
    /// <exception cref="UnauthorizedAccessException">Likewise.</exception>
    public void Replace(string text)
    {
        var target = Target;
        EnsureReplaceable(target);

        // One draft a process, whose writes come one after another, so that a failure names the same file each time.
        var draft = $"{target}.{Environment.ProcessId}.new";
        var folder = Path.GetDirectoryName(target)!;
        var made = false;
        try
        {
            if (FileKind.At(draft) == Standing.File)
                File.Delete(draft);
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                made = true;
                stream.Write(Encoding.ASCII.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            EnsureReplaceable(target);
            if (asidePending)
                MoveAside(target);
            File.Move(draft, target, overwrite: true);
        }
        catch (Exception error) when (IsFileError(error))
        {
            // Only what this write made is removed: a pipe of that name, say, is not the game's.
            if (made)
                Delete(draft);
            throw;
        }

        Flush(folder);
    }

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Removes the drafts of writes that a killed game left half done, beside the file.</summary>
    public void ClearDrafts()
    {
        try
        {
            var target = Target;
            var folder = Path.GetDirectoryName(target)!;
            if (!Directory.Exists(folder))
                return;
            var name = Path.GetFileName(target);
            foreach (var stale in Directory.EnumerateFiles(folder, $"{name}.*.new"))
            {
                // The process number that a draft's name holds between the file's name and ".new".
                var number = Path.GetFileName(stale)[(name.Length + 1)..^".new".Length];
                if (number.Length > 0 && number.All(char.IsAsciiDigit) && FileKind.At(stale) == Standing.File)
                    Delete(stale);
            }
        }
        catch (Exception error) when (IsFileError(error))
        {
            log.Fault($"The drafts beside {location} cannot be cleared: {error.Message}");
        }
    }

    /// <summary>The folder as the system finds it; on Windows, as it is named.</summary>
    static string RealFolder(string folder)
    {
        if (Posix.NonBlocking is null)
            return Path.GetFullPath(folder);
        var resolved = Posix.RealPath(folder, IntPtr.Zero);
        if (resolved == IntPtr.Zero)
        {
            // A folder that is not there yet is made where its name says.
            var error = Marshal.GetLastPInvokeError();
            return error is Posix.NoEntry ? Path.GetFullPath(folder) : throw new IOException(
                $"{folder} cannot be followed: {Posix.Describe(error)}", error);
        }

        try
        {
            return Marshal.PtrToStringUTF8(resolved)!;
        }
        finally
        {
            Posix.Free(resolved);
        }
    }

    /// <exception cref="IOException">It cannot be moved; it stays where it is.</exception>
    void MoveAside(string target)
    {
        if (FileKind.At(target) == Standing.File)
        {
            var names = Enumerable.InfiniteSequence(1, 1).Select(number => $"{target}.unreadable{number}");
            var aside = names.First(name => FileKind.At(name) == Standing.Nothing);
            File.Move(target, aside);
            DamagedAt = aside;
            log.Fault($"{location} is kept as {aside}.");
            Flush(Path.GetDirectoryName(target)!);
        }

        asidePending = false;
    }

    /// <summary>Only a file, or nothing, is replaced; a device put there is the machine's and not the game's.</summary>
    void EnsureReplaceable(string target)
    {
        if (FileKind.At(target) != Standing.Other)
            return;
        var what = target == location ? location : $"{location} leads to {target}, which";
        throw new IOException($"{what} is not a file, so the game leaves it as it is.");
    }

    /// <summary>The rename has happened: a folder that the disk failed to take is logged, and the file holds the text.</summary>
    void Flush(string folder)
    {
        try
        {
            flushFolder(folder);
            lastFlushFault = null;
        }
        catch (IOException error)
        {
            if (error.Message != lastFlushFault)
                log.Fault(error.Message);
            lastFlushFault = error.Message;
        }
    }

    void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            log.Fault($"{path} cannot be deleted: {error.Message}");
        }
    }
}
