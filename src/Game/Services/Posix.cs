using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TessellaQuest.Game.Services;

/// <summary>
/// The calls of the C library on Linux and macOS that the runtime does not offer, and the numbers that they take and
/// give, each declared once for the whole program. A number that differs between the two is a property.
/// </summary>
static class Posix
{
    /// <summary>O_WRONLY, the same on both.</summary>
    public const int WriteOnly = 1;

    /// <summary>LOCK_SH, LOCK_EX and LOCK_NB, the same on both.</summary>
    public const int Shared = 1, Exclusive = 2, NoWaiting = 4;

    /// <summary>S_IFMT and S_IFREG, the same on both.</summary>
    public const int KindBits = 0xF000, Regular = 0x8000;

    /// <summary>EPERM, ENOENT, ENXIO, EACCES, ENOTDIR, EISDIR, EINVAL and EROFS, the same on both.</summary>
    public const int NotPermitted = 1, NoEntry = 2, NoDevice = 6, Denied = 13, NotFolder = 20, IsFolder = 21,
        Invalid = 22, ReadOnly = 30;

    /// <summary>
    /// Linux's statx, asked for the kind alone (STATX_TYPE) of the open file itself (AT_EMPTY_PATH) or of a name not
    /// followed past its last link (AT_SYMLINK_NOFOLLOW) in the working folder (AT_FDCWD). Its record is laid out alike
    /// on every processor, with the mode at a place of its own.
    /// </summary>
    public const int ItSelf = 0x1000, NotFollowed = 0x100, KindAlone = 0x1, LinuxModeAt = 28;

    /// <summary>Where macOS's stat keeps the mode, in the record with 64-bit inode numbers.</summary>
    public const int MacModeAt = 4;

    /// <summary>Where Linux's older stat keeps the mode, which differs by processor; null where it is not known here.</summary>
    public static int? LinuxStatModeAt => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 24,
        Architecture.Arm64 => 16,
        _ => null,
    };

    /// <summary>macOS on Intel has the record with 64-bit inode numbers under names of their own.</summary>
    public static bool IsIntelMac => OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.X64;

    /// <summary>More than the stat record of either system takes.</summary>
    public const int RecordBytes = 256;

    /// <summary>M_MMAP_THRESHOLD of glibc's mallopt: blocks from this size on go back to the system when freed.</summary>
    public const int MmapThreshold = -3;

    /// <summary>ENOSPC, the same on both.</summary>
    public const int DiskFull = 28;

    /// <summary>EDQUOT: the user's share of the disk is full.</summary>
    public static int QuotaFull => OperatingSystem.IsMacOS() ? 69 : 122;

    /// <summary>_STAT_VER, which the C library of Linux before stat was a function of its own asks with each call.</summary>
    public static int OldStatVersion => RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 1 : 0;

    /// <summary>ENOSYS, a Linux kernel without the call.</summary>
    public const int NoSuchCall = 38;

    /// <summary>O_NONBLOCK and O_CLOEXEC; null where the system is neither.</summary>
    public static int? NonBlocking =>
        OperatingSystem.IsLinux() ? 0x800 | 0x80000 : OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : null;

    /// <summary>O_RDONLY and O_CLOEXEC alone, as a folder is opened.</summary>
    public static int ReadOnlyClosedOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>EAGAIN, which is also EWOULDBLOCK: a lock that another holds.</summary>
    public static int WouldBlock => OperatingSystem.IsMacOS() ? 35 : 11;

    public static int NameTooLong => OperatingSystem.IsMacOS() ? 63 : 36;

    /// <summary>ENOTSUP and EOPNOTSUPP, one number on Linux and two on macOS.</summary>
    public static int[] Unsupported => OperatingSystem.IsMacOS() ? [45, 102] : [95];

    /// <summary>AT_FDCWD, which Linux gives as a descriptor that it never hands out.</summary>
    public static SafeFileHandle WorkingFolder => new(-100, ownsHandle: false);

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    public static extern int Flock(SafeFileHandle file, int operation);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static extern int Fsync(SafeFileHandle file);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    public static extern int Statx(
        SafeFileHandle folder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        [Out] byte[] record);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    public static extern int Fstat(SafeFileHandle file, [Out] byte[] record);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    public static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);

    [DllImport("libc", EntryPoint = "lstat", SetLastError = true)]
    public static extern int Lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);

    [DllImport("libc", EntryPoint = "__fxstat", SetLastError = true)]
    public static extern int OldFstat(int version, SafeFileHandle file, [Out] byte[] record);

    [DllImport("libc", EntryPoint = "__xstat", SetLastError = true)]
    public static extern int OldStat(int version, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);

    [DllImport("libc", EntryPoint = "__lxstat", SetLastError = true)]
    public static extern int OldLstat(int version, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    public static extern int FstatOnIntelMac(SafeFileHandle file, [Out] byte[] record);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    public static extern int StatOnIntelMac([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);

    [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
    public static extern int LstatOnIntelMac([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);

    /// <summary>The path with every link and every ".." resolved by the system; free the result with <see cref="Free"/>.</summary>
    [DllImport("libc", EntryPoint = "realpath", SetLastError = true)]
    public static extern IntPtr RealPath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

    [DllImport("libc", EntryPoint = "mallopt")]
    public static extern int SetMallocOption(int option, int value);

    [DllImport("libc", EntryPoint = "free")]
    public static extern void Free(IntPtr memory);
}
