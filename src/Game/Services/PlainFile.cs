using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TessellaQuest.Game.Services;

/// <summary>
/// Opens a file only if it is one. The open does not wait, for a pipe waits for its other end for ever, and what was
/// opened is what is checked: a link counts as what it names, and a file swapped for a pipe or a device after a look
/// at it is refused all the same.
/// </summary>
static class PlainFile
{
    const int WriteOnly = 1;

    /// <summary>EPERM, ENOENT, EACCES and ENOTDIR, alike on Linux and macOS.</summary>
    const int NotPermitted = 1, NoEntry = 2, Denied = 13, NotFolder = 20;

    /// <summary>LOCK_SH and LOCK_NB: a shared lock, refused at once where another holds the file alone.</summary>
    const int SharedNow = 1 | 4;

    /// <summary>
    /// What an open of something other than a file fails with, the same on Linux and macOS: ENXIO for a pipe without
    /// a reader or a socket, EISDIR for a folder opened to write.
    /// </summary>
    static readonly int[] NotFiles = [6, 21];

    /// <summary>O_NONBLOCK and O_CLOEXEC, whose values differ from one system to another.</summary>
    static int? NonBlocking =>
        OperatingSystem.IsLinux() ? 0x800 | 0x80000 : OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : null;

    /// <summary>ENAMETOOLONG, which differs too.</summary>
    static int NameTooLong => OperatingSystem.IsMacOS() ? 63 : 36;

    /// <exception cref="InvalidDataException">It is a pipe, a device or a folder.</exception>
    /// <exception cref="IOException">It cannot be opened, which the runtime's own open would say alike.</exception>
    public static FileStream OpenRead(string path) => Verified(
        NonBlocking is { } flags
            ? new FileStream(OpenHandle(path, flags), FileAccess.Read)
            : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read),
        path);

    /// <summary>Opens a file to write at its end, and makes it when there is none.</summary>
    /// <exception cref="InvalidDataException">It is a pipe, a device or a folder.</exception>
    /// <exception cref="IOException">It cannot be opened, which the runtime's own open would say alike.</exception>
    public static FileStream OpenToAppend(string path)
    {
        if (NonBlocking is not { } flags)
            return Verified(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), path);

        FileStream stream;
        try
        {
            stream = Verified(new FileStream(OpenHandle(path, flags | WriteOnly), FileAccess.Write), path);
        }
        catch (FileNotFoundException)
        {
            // Made only where nothing stands, not even a link, so it is a new file.
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        }

        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>The stream, if what it opened is a file; the stream is closed otherwise.</summary>
    /// <exception cref="InvalidDataException">It is a pipe, a device or a folder.</exception>
    public static FileStream Verified(FileStream stream, string path)
    {
        if (FileKind.IsRegular(stream, path))
            return stream;

        stream.Dispose();
        throw NotAFile(path);
    }

    static InvalidDataException NotAFile(string path) => new($"{path} is not a file.");

    static SafeFileHandle OpenHandle(string path, int flags)
    {
        var handle = new SafeFileHandle(Open(path, flags), ownsHandle: true);
        if (handle.IsInvalid)
            throw ErrorOf(Marshal.GetLastPInvokeError(), path);

        // As the runtime's own open does, which keeps out of a file that another has opened without sharing.
        if (Lock((int)handle.DangerousGetHandle(), SharedNow) == 0)
            return handle;
        var error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        throw new IOException($"{path} is being used by another process.", error);
    }

    /// <summary>What the runtime's own open throws for the error: a missing file is not a damaged one.</summary>
    static Exception ErrorOf(int error, string path)
    {
        if (NotFiles.Contains(error))
            return NotAFile(path);

        var message = $"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}";
        return error switch
        {
            NoEntry => new FileNotFoundException(message),
            NotPermitted or Denied => new UnauthorizedAccessException(message),
            NotFolder => new DirectoryNotFoundException(message),
            _ when error == NameTooLong => new PathTooLongException(message),
            _ => new IOException(message, error),
        };
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    static extern int Lock(int descriptor, int operation);
}
