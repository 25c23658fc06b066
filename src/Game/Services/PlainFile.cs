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

    /// <summary>ENOENT, the same on Linux and macOS.</summary>
    const int Missing = 2;

    /// <summary>
    /// What an open of something other than a file fails with, the same on Linux and macOS: ENXIO for a pipe without
    /// a reader or a socket, EISDIR for a folder opened to write.
    /// </summary>
    static readonly int[] NotFiles = [6, 21];

    /// <summary>O_NONBLOCK and O_CLOEXEC, whose values differ from one system to another.</summary>
    static int? NonBlocking =>
        OperatingSystem.IsLinux() ? 0x800 | 0x80000 : OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : null;

    /// <exception cref="InvalidDataException">It is a pipe, a device or a folder.</exception>
    public static FileStream OpenRead(string path) => Verified(
        NonBlocking is { } flags
            ? new FileStream(OpenHandle(path, flags), FileAccess.Read)
            : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read),
        path);

    /// <summary>Opens a file to write at its end, and makes it when there is none.</summary>
    /// <exception cref="InvalidDataException">It is a pipe, a device or a folder.</exception>
    public static FileStream OpenToAppend(string path)
    {
        if (NonBlocking is not { } flags)
            return Verified(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), path);

        FileStream stream;
        try
        {
            stream = Verified(new FileStream(OpenHandle(path, flags | WriteOnly), FileAccess.Write), path);
        }
        catch (IOException error) when (error.HResult == Missing)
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
        if (!handle.IsInvalid)
            return handle;

        var error = Marshal.GetLastPInvokeError();
        if (NotFiles.Contains(error))
            throw NotAFile(path);
        throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}", error);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
