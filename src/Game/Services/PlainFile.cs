using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TessellaQuest.Game.Services;

/// <summary>
/// Opens a file to read only if it is one. The open does not wait, for a pipe waits for a writer for ever, and what
/// was opened is what is checked: a file swapped for a pipe or a device after a look at it is refused all the same.
/// </summary>
static class PlainFile
{
    /// <summary>O_RDONLY, O_NONBLOCK and O_CLOEXEC, whose values differ from one system to another.</summary>
    static int? NonBlocking =>
        OperatingSystem.IsLinux() ? 0x800 | 0x80000 : OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : null;

    /// <exception cref="InvalidDataException">It is a pipe, a device or a folder.</exception>
    public static FileStream OpenRead(string path)
    {
        var stream = NonBlocking is { } flags
            ? new FileStream(OpenHandle(path, flags), FileAccess.Read)
            : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.CanSeek && !File.GetAttributes(stream.SafeFileHandle).HasFlag(FileAttributes.Directory))
            return stream;

        stream.Dispose();
        throw new InvalidDataException($"{path} is not a file.");
    }

    static SafeFileHandle OpenHandle(string path, int flags)
    {
        var handle = new SafeFileHandle(Open(path, flags), ownsHandle: true);
        if (!handle.IsInvalid)
            return handle;

        var error = Marshal.GetLastPInvokeError();
        throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}", error);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
