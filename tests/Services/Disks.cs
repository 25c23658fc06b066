using System.Diagnostics;

namespace TessellaQuest.Tests.Services;

/// <summary>Real disk faults, made for a test and undone at its end. Root, whom modes do not stop, mounts.</summary>
sealed class Disks : IDisposable
{
    readonly Stack<Action> undo = [];

    static bool IsRoot => Environment.IsPrivilegedProcess;

    /// <summary>Lets nothing be written in the folder any more.</summary>
    public void MakeReadOnly(string folder)
    {
        if (IsRoot)
        {
            Mount("--bind", folder, folder);
            Mount("-o", "remount,ro,bind", folder);
        }
        else if (OperatingSystem.IsWindows())
        {
            Assert.Skip("A read-only folder is made here for Linux and macOS only.");
        }
        else
        {
            var mode = File.GetUnixFileMode(folder);
            File.SetUnixFileMode(folder, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite));
            undo.Push(() => new DirectoryInfo(folder).Attributes &= ~FileAttributes.ReadOnly);
        }
    }

    /// <summary>Puts a small disk on the folder, filled to the brim; the returned action frees it again.</summary>
    public Action Fill(string folder)
    {
        Assert.SkipUnless(IsRoot, "Only root can mount the small disk that a full disk is shown on.");
        Directory.CreateDirectory(folder);
        Mount("-t", "tmpfs", "-o", "size=64k", "tmpfs", folder);
        var filler = Path.Combine(folder, "filler");
        File.WriteAllBytes(filler, new byte[64 * 1024]);
        return () => File.Delete(filler);
    }

    /// <summary>Puts a named pipe at the path, which an open for reading waits on until a writer comes.</summary>
    public static void MakePipe(string path)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps its pipes apart from its files.");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Assert.Equal(0, Run("mkfifo", path));
    }

    /// <summary>
    /// Puts a device node at the path, one of its own that stands for the machine's empty device: a test never points
    /// at the machine's own devices, which a fault of the game would then replace for every program.
    /// </summary>
    public static void MakeDevice(string path)
    {
        Assert.SkipUnless(IsRoot && OperatingSystem.IsLinux(), "Only root makes a device node, here on Linux.");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Assert.Equal(0, Run("mknod", path, "c", "1", "3"));
    }

    public void Dispose()
    {
        while (undo.TryPop(out var step))
            step();
    }

    void Mount(params string[] arguments)
    {
        var target = arguments[^1];
        Assert.SkipUnless(Run("mount", arguments) == 0, $"This root may not mount, so {target} cannot be made faulty.");
        undo.Push(() => Run("umount", target));
    }

    static int Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
