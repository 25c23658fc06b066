using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TessellaQuest.Game.Services;

/// <summary>
/// Tells a file from a pipe, a device or a folder, which the runtime does not. The kind is in the mode of the system's
/// record of a file, which Linux and macOS keep at places of their own.
/// </summary>
static class FileKind
{
    /// <exception cref="IOException">The system cannot say.</exception>
    public static bool IsRegular(FileStream stream, string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return SeeksAndIsNoFolder(stream);

        var record = new byte[Posix.RecordBytes];
        var file = stream.SafeFileHandle;
        var failed = OperatingSystem.IsLinux() ? StatusOnLinux(file, "", Posix.ItSelf, record)
            : RuntimeInformation.ProcessArchitecture == Architecture.X64 ? Posix.StatusOnIntelMac(file, record)
            : Posix.StatusOnMac(file, record);
        if (failed == 0)
            return IsRegular(record);

        // Without statx the game must still play: the runtime's own look tells a pipe, if not a seekable device.
        var error = Marshal.GetLastPInvokeError();
        return LacksStatx(error) ? SeeksAndIsNoFolder(stream) : throw Unexamined(path, error);
    }

    /// <summary>What stands under the name itself: a link there is not followed.</summary>
    /// <exception cref="IOException">The system cannot say.</exception>
    public static Standing At(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return ByTheRuntime(path);

        var record = new byte[Posix.RecordBytes];
        var failed = OperatingSystem.IsLinux()
            ? StatusOnLinux(Posix.WorkingFolder, path, Posix.NotFollowed, record)
            : RuntimeInformation.ProcessArchitecture == Architecture.X64 ? Posix.LinkStatusOnIntelMac(path, record)
            : Posix.LinkStatusOnMac(path, record);
        if (failed == 0)
            return IsRegular(record) ? Standing.File : Standing.Other;

        // Where a folder on the way is missing or is none, nothing stands there either.
        var error = Marshal.GetLastPInvokeError();
        if (error is Posix.NoEntry or Posix.NotFolder)
            return Standing.Nothing;
        return LacksStatx(error) ? ByTheRuntime(path) : throw Unexamined(path, error);
    }

    static bool IsRegular(byte[] record)
    {
        var mode = BitConverter.ToUInt16(record, OperatingSystem.IsLinux() ? Posix.LinuxModeAt : Posix.MacModeAt);
        return (mode & Posix.KindBits) == Posix.Regular;
    }

    /// <summary>A kernel older than statx, or a sandbox that forbids it.</summary>
    static bool LacksStatx(int error) => OperatingSystem.IsLinux() && error is Posix.NoSuchCall or Posix.NotPermitted;

    static IOException Unexamined(string path, int error) =>
        new($"{path} cannot be examined: {Posix.Describe(error)}", error);

    /// <summary>Windows keeps pipes and devices out of its folders, and a pipe cannot seek.</summary>
    static bool SeeksAndIsNoFolder(FileStream stream) =>
        stream.CanSeek && !File.GetAttributes(stream.SafeFileHandle).HasFlag(FileAttributes.Directory);

    /// <summary>The runtime tells links and folders, though not a pipe from a file.</summary>
    static Standing ByTheRuntime(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null || Directory.Exists(path))
            return Standing.Other;
        return entry.Exists ? Standing.File : Standing.Nothing;
    }

    /// <summary>A C library older than statx fails as a kernel without it does.</summary>
    static int StatusOnLinux(SafeFileHandle folder, string path, int flags, byte[] record)
    {
        try
        {
            return Posix.Statx(folder, path, flags, Posix.KindAlone, record);
        }
        catch (EntryPointNotFoundException)
        {
            Marshal.SetLastPInvokeError(Posix.NoSuchCall);
            return -1;
        }
    }
}
