using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace TessellaQuest.Desktop;

/// <summary>
/// Windows starts a windowed program without standard output or error. Started from a terminal, the game borrows the
/// terminal's, so that --help and the line that ends a start are printed there.
/// </summary>
[SupportedOSPlatform("windows")]
static partial class ParentConsole
{
    const uint AttachParentProcess = uint.MaxValue;
    const int StandardOutput = -11;
    const int StandardError = -12;
    const uint GenericWrite = 0x4000_0000;
    const uint GenericRead = 0x8000_0000;
    const uint ShareReadAndWrite = 3;
    const uint OpenExisting = 3;
    const uint UnknownFileType = 0;

    /// <summary>Call before anything touches <see cref="Console"/>, which keeps the handles it finds first.</summary>
    public static void Attach()
    {
        if ((HasHandle(StandardOutput) && HasHandle(StandardError)) || !AttachConsole(AttachParentProcess))
            return;

        // Output sent to a file or a pipe comes with its handle, which stays.
        foreach (var stream in (int[])[StandardOutput, StandardError])
        {
            if (!HasHandle(stream))
                SetStdHandle(stream, OpenConsoleOutput());
        }
    }

    /// <summary>A windowed program may be handed its parent's handle numbers, which mean nothing in it.</summary>
    static bool HasHandle(int stream) => GetFileType(GetStdHandle(stream)) != UnknownFileType;

    static nint OpenConsoleOutput() =>
        CreateFileW("CONOUT$", GenericRead | GenericWrite, ShareReadAndWrite, 0, OpenExisting, 0, 0);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(
        string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);
}
