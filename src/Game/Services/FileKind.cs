using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TessellaQuest.Game.Services;

/// <summary>
/// Tells a file from a pipe, a device or a folder, which the runtime does not. The kind is in the mode of the system's
/// record of a file: Linux's statx gives it alike on every processor, and where statx is missing or forbidden, the
/// older stat gives it at a place that differs by processor, as macOS's does.
/// </summary>
static class FileKind
{
    /// <exception cref="IOException">The system cannot say.</exception>
    public static bool IsRegular(FileStream stream, string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return SeeksAndIsNoFolder(stream);

        var file = stream.SafeFileHandle;
        return Examine(
            path,
            record => Statx(file, "", Posix.ItSelf, record),
            record => Posix.IsIntelMac ? Posix.FstatOnIntelMac(file, record) : Posix.Fstat(file, record),
            record => Posix.OldFstat(Posix.OldStatVersion, file, record)) switch
        {
            Standing.Other => false,
            Standing.File => true,
            _ => SeeksAndIsNoFolder(stream),
        };
    }

    /// <summary>What the name leads to, through its links: a link into nothing is nothing.</summary>
    /// <exception cref="IOException">The system cannot say.</exception>
    public static Standing Of(string path) => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()
        ? Examine(
            path,
            record => Statx(Posix.WorkingFolder, path, 0, record),
            record => Posix.IsIntelMac ? Posix.StatOnIntelMac(path, record) : Posix.Stat(path, record),
            record => Posix.OldStat(Posix.OldStatVersion, path, record))
            ?? ByTheRuntime(path, followLinks: true)
        : ByTheRuntime(path, followLinks: true);

    /// <summary>What stands under the name itself: a link there is not followed.</summary>
    /// <exception cref="IOException">The system cannot say.</exception>
    public static Standing At(string path) => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()
        ? Examine(
            path,
            record => Statx(Posix.WorkingFolder, path, Posix.NotFollowed, record),
            record => Posix.IsIntelMac ? Posix.LstatOnIntelMac(path, record) : Posix.Lstat(path, record),
            record => Posix.OldLstat(Posix.OldStatVersion, path, record))
            ?? ByTheRuntime(path, followLinks: false)
        : ByTheRuntime(path, followLinks: false);

    /// <summary>
    /// The kind from statx, or else from stat, which a C library older than 2.33 has only under an older name; null
    /// where none can be had.
    /// </summary>
    /// <exception cref="IOException">The system cannot say.</exception>
    static Standing? Examine(string path, Func<byte[], int> statx, Func<byte[], int> stat, Func<byte[], int> oldStat)
    {
        var record = new byte[Posix.RecordBytes];
        int? modeAt = OperatingSystem.IsMacOS() ? Posix.MacModeAt : Posix.LinuxModeAt;
        var failed = OperatingSystem.IsMacOS() ? Call(stat, record) : statx(record);
        var error = failed == 0 ? 0 : Marshal.GetLastPInvokeError();
        if (OperatingSystem.IsLinux() && error is Posix.NoSuchCall or Posix.NotPermitted)
        {
            // A kernel older than statx, or a sandbox that forbids it.
            if (Posix.LinuxStatModeAt is not { } at)
                return null;
            (modeAt, failed) = (at, Call(stat, record));
            error = failed == 0 ? 0 : Marshal.GetLastPInvokeError();
            if (error == Posix.NoSuchCall)
            {
                failed = Call(oldStat, record);
                error = failed == 0 ? 0 : Marshal.GetLastPInvokeError();
            }

            // A sandbox that forbids every look leaves only the runtime's own.
            if (error is Posix.NoSuchCall or Posix.NotPermitted)
                return null;
        }

        if (error == 0)
        {
            var mode = BitConverter.ToUInt16(record, modeAt.Value);
            return (mode & Posix.KindBits) == Posix.Regular ? Standing.File : Standing.Other;
        }

        // Where a folder on the way is missing or is none, nothing stands there either.
        if (error is Posix.NoEntry or Posix.NotFolder)
            return Standing.Nothing;
        throw new IOException($"{path} cannot be examined: {Posix.Describe(error)}", error);
    }

    /// <summary>A C library without the call fails as a kernel without it does.</summary>
    static int Call(Func<byte[], int> call, byte[] record)
    {
        try
        {
            return call(record);
        }
        catch (EntryPointNotFoundException)
        {
            Marshal.SetLastPInvokeError(Posix.NoSuchCall);
            return -1;
        }
    }

    static int Statx(SafeFileHandle folder, string path, int flags, byte[] record) =>
        Call(into => Posix.Statx(folder, path, flags, Posix.KindAlone, into), record);

    /// <summary>Windows keeps pipes and devices out of its folders, and a pipe cannot seek.</summary>
    static bool SeeksAndIsNoFolder(FileStream stream) =>
        stream.CanSeek && !File.GetAttributes(stream.SafeFileHandle).HasFlag(FileAttributes.Directory);

    /// <summary>The runtime tells links and folders, though not a pipe from a file.</summary>
    static Standing ByTheRuntime(string path, bool followLinks)
    {
        var entry = new FileInfo(path);
        if (!followLinks && entry.LinkTarget is not null)
            return Standing.Other;
        if (Directory.Exists(path))
            return Standing.Other;
        return File.Exists(path) ? Standing.File : Standing.Nothing;
    }
}
