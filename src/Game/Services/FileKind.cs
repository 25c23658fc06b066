using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TessellaQuest.Game.Services;

/// <summary>
/// Tells a file from a pipe, a device or a folder, which the runtime does not. The kind is in the mode of the system's
/// record of the open file, which Linux and macOS keep at places of their own.
/// </summary>
static class FileKind
{
    /// <summary>S_IFMT and S_IFREG, the same on Linux and macOS.</summary>
    const int KindBits = 0xF000, Regular = 0x8000;

    /// <summary>More than the record of either system takes.</summary>
    const int RecordBytes = 256;

    /// <summary>
    /// Linux's statx, asked about the open file itself (AT_EMPTY_PATH) and for its kind alone (STATX_TYPE), lays its
    /// record out alike on every processor, with the mode here.
    /// </summary>
    const int ItSelf = 0x1000, KindAlone = 0x1, LinuxModeAt = 28;

    /// <summary>Where macOS's stat keeps the mode, in the record with 64-bit inode numbers.</summary>
    const int MacModeAt = 4;

    /// <summary>ENOSYS and EPERM: a kernel older than statx, or a sandbox that forbids it.</summary>
    const int NoSuchCall = 38, NotPermitted = 1;

    /// <exception cref="IOException">The system cannot say.</exception>
    public static bool IsRegular(FileStream stream, string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return SeeksAndIsNoFolder(stream);

        var record = new byte[RecordBytes];
        var file = stream.SafeFileHandle;
        var failed = OperatingSystem.IsLinux() ? StatusOnLinux(file, record)
            : RuntimeInformation.ProcessArchitecture == Architecture.X64 ? StatusOnIntelMac(file, record)
            : StatusOnMac(file, record);
        if (failed != 0)
        {
            var error = Marshal.GetLastPInvokeError();

            // Without statx the game must still play: the runtime's own look tells a pipe, if not a seekable device.
            if (OperatingSystem.IsLinux() && error is NoSuchCall or NotPermitted)
                return SeeksAndIsNoFolder(stream);
            throw new IOException($"{path} cannot be examined: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }

        var mode = BitConverter.ToUInt16(record, OperatingSystem.IsLinux() ? LinuxModeAt : MacModeAt);
        return (mode & KindBits) == Regular;
    }

    /// <summary>Windows keeps pipes and devices out of its folders, and a pipe cannot seek.</summary>
    static bool SeeksAndIsNoFolder(FileStream stream) =>
        stream.CanSeek && !File.GetAttributes(stream.SafeFileHandle).HasFlag(FileAttributes.Directory);

    /// <summary>A C library older than statx fails as a kernel without it does.</summary>
    static int StatusOnLinux(SafeFileHandle file, byte[] record)
    {
        try
        {
            return Statx(file, "", ItSelf, KindAlone, record);
        }
        catch (EntryPointNotFoundException)
        {
            Marshal.SetLastPInvokeError(NoSuchCall);
            return -1;
        }
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(
        SafeFileHandle file,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        [Out] byte[] record);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    static extern int StatusOnMac(SafeFileHandle file, [Out] byte[] record);

    /// <summary>On Intel, the plain name gives the older record, with 32-bit inode numbers.</summary>
    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    static extern int StatusOnIntelMac(SafeFileHandle file, [Out] byte[] record);
}
