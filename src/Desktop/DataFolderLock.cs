using System.Runtime.InteropServices;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Desktop;

/// <summary>
/// Keeps a second copy of the game off the data folder, where both would write the one profile. The lock needs no
/// right to write its file, as another user may have made it, and the system drops it when the process ends in any
/// way, so a crash never keeps the game out.
/// </summary>
sealed class DataFolderLock : IDisposable
{
    public const string FileName = "TessellaQuest.lock";

    /// <summary>Where the profile is written, beside the lock.</summary>
    const string SaveFolder = "Save";

    // What a lock that another process holds fails with, besides EWOULDBLOCK and EACCES where a file system answers
    // so: on Windows a lock or sharing violation. Anything else says that the folder's file system keeps no locks.
    const int WindowsLockViolation = unchecked((int)0x80070021), WindowsSharingViolation = unchecked((int)0x80070020);

    /// <summary>A probe of the folder leaves nothing behind.</summary>
    const FileOptions Vanishing = FileOptions.DeleteOnClose;

    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Holds the folder until disposed. A folder where nothing can be written is played without a lock: neither copy
    /// can save there.
    /// </summary>
    /// <exception cref="IOException">
    /// Another copy holds the folder, or the lock file is one that the game can neither open nor take for a lock.
    /// </exception>
    public static DataFolderLock Take(string folder, Action<string> complain)
    {
        var path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            Directory.CreateDirectory(folder);
            file = OpenToWrite(path);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw AlreadyRunning(folder);
        }
        catch (PathTooLongException)
        {
            throw new IOException(
                $"The data folder {folder} cannot be used: its name is too long for this system. Tessella Quest ends; "
                + "start the game with a data folder of a shorter name.");
        }
        catch (Exception error) when (IsFileError(error))
        {
            if (!CanWriteIn(folder) && !CanWriteIn(Path.Combine(folder, SaveFolder)))
            {
                complain($"Cannot lock {folder}, so nothing will be saved: {error.Message}");
                return new DataFolderLock(null);
            }

            return TakeByReading(folder, complain);
        }

        return Hold(file, folder, complain);
    }

    /// <summary>Holds the folder through a lock file that this user may only read, as when another made it.</summary>
    /// <exception cref="IOException">Another copy holds the folder, or the lock file cannot be opened.</exception>
    public static DataFolderLock TakeByReading(string folder, Action<string> complain) =>
        Hold(OpenToRead(Path.Combine(folder, FileName), folder), folder, complain);

    /// <summary>Locks what was opened, to read or to write.</summary>
    /// <exception cref="IOException">Another copy holds the folder.</exception>
    static DataFolderLock Hold(FileStream file, string folder, Action<string> complain)
    {
        try
        {
            Lock(file);
            return new DataFolderLock(file);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            file.Dispose();
            throw AlreadyRunning(folder);
        }
        catch (IOException error)
        {
            complain($"Cannot lock {folder}, so a second copy of the game would not be kept off it: {error.Message}");
            return new DataFolderLock(file);
        }
    }

    /// <summary>Whether a lock failed because another copy holds it, not because the folder cannot be locked.</summary>
    public static bool IsHeldElsewhere(IOException error) =>
        error.HResult == Posix.WouldBlock
        || error.HResult is Posix.Denied or WindowsLockViolation or WindowsSharingViolation;

    public void Dispose() => file?.Dispose();

    /// <summary>Sharing stays open, so that only the lock can fail on account of another copy.</summary>
    static FileStream OpenToWrite(string path)
    {
        // A link into nothing would have the lock file made wherever it leads.
        if (new FileInfo(path).LinkTarget is not null && FileKind.Of(path) == Standing.Nothing)
            throw new FileNotFoundException($"{path} is a link to no file.");
        PlainFile.EnsureNoOtherKind(path);
        return PlainFile.Verified(
            new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite), path);
    }

    /// <summary>Opens a lock file that this user may not write, as when another made it.</summary>
    /// <exception cref="IOException">It cannot be opened, or is no file.</exception>
    static FileStream OpenToRead(string path, string folder)
    {
        try
        {
            return PlainFile.OpenRead(path);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            // Another copy's open or lock stands in the way: a right this user lacks is not an IOException here.
            throw AlreadyRunning(folder);
        }
        catch (FileNotFoundException error) when (new FileInfo(path).LinkTarget is null)
        {
            // Nothing stands there, and the folder takes no new file, though its save folder does.
            throw new IOException(
                $"Tessella Quest cannot make {path} to keep a second copy off its data folder: let it write in "
                + $"{folder}, and start the game again.",
                error);
        }
        catch (Exception error) when (IsFileError(error))
        {
            throw new IOException(
                $"Tessella Quest cannot use {path} to keep a second copy off its data folder: remove it, and start "
                + "the game again.",
                error);
        }
    }

    /// <summary>
    /// A lock that needs only that the file is open. Windows locks a range of it. Elsewhere it is flock's, the kind
    /// that the runtime itself takes, shared, as it opens a file, so that a second copy's open may fail already.
    /// </summary>
    static void Lock(FileStream file)
    {
        if (OperatingSystem.IsWindows())
        {
            file.Lock(0, 1);
            return;
        }

        if (Posix.Flock(file.SafeFileHandle, Posix.Exclusive | Posix.NoWaiting) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException(Posix.Describe(error), error);
        }
    }

    /// <summary>Whether a file can be made there, which only trying tells: rights and the disk both decide.</summary>
    static bool CanWriteIn(string folder)
    {
        var probe = Path.Combine(folder, $"{FileName}.{Environment.ProcessId}.probe");
        try
        {
            using var made = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, Vanishing);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return false;
        }
    }

    static bool IsFileError(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException;

    static IOException AlreadyRunning(string folder) =>
        new($"Tessella Quest is already running with the data folder {folder}.");
}
