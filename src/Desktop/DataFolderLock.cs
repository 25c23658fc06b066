namespace TessellaQuest.Desktop;

/// <summary>
/// Keeps a second copy of the game off the data folder, where both would write the one profile. The system drops the
/// lock when the process ends in any way, so a crash never keeps the game out.
/// </summary>
sealed class DataFolderLock : IDisposable
{
    public const string FileName = "TessellaQuest.lock";

    /// <summary>EWOULDBLOCK on macOS, where the runtime locks a file opened without sharing.</summary>
    const int MacLockHeld = 35;

    // What a lock that another process holds fails with: EAGAIN or EACCES on Linux, and on Windows a lock or sharing
    // violation. Anything else says that the folder's file system keeps no locks.
    const int LinuxLockHeld = 11, LockDenied = 13;
    const int WindowsLockViolation = unchecked((int)0x80070021), WindowsSharingViolation = unchecked((int)0x80070020);

    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Holds the folder until disposed. A folder where the lock cannot even be made, being read-only, is played
    /// without one: nothing can be saved there by either copy.
    /// </summary>
    /// <exception cref="IOException">Another copy holds the folder.</exception>
    public static DataFolderLock Take(string folder, Action<string> complain)
    {
        FileStream file;
        try
        {
            Directory.CreateDirectory(folder);
            file = Open(Path.Combine(folder, FileName));
        }
        catch (IOException error) when (OperatingSystem.IsMacOS() && error.HResult == MacLockHeld)
        {
            throw AlreadyRunning(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            complain($"Cannot lock {folder}, so nothing will be saved: {error.Message}");
            return new DataFolderLock(null);
        }

        try
        {
            // A record lock, which Linux and Windows enforce between processes whatever the runtime's settings.
            if (!OperatingSystem.IsMacOS())
                file.Lock(0, 1);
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
        error.HResult is LinuxLockHeld or LockDenied or MacLockHeld or WindowsLockViolation or WindowsSharingViolation;

    public void Dispose() => file?.Dispose();

    /// <summary>Elsewhere sharing stays open, so that only the lock can fail on account of another copy.</summary>
    static FileStream Open(string path)
    {
        var sharing = OperatingSystem.IsMacOS() ? FileShare.None : FileShare.ReadWrite;
        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, sharing);
    }

    static IOException AlreadyRunning(string folder) =>
        new($"Tessella Quest is already running with the data folder {folder}.");
}
