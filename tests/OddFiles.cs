using TessellaQuest.Tests.Services;

namespace TessellaQuest.Tests;

/// <summary>What may stand on a player's disk where the game expects a file of its own.</summary>
static class OddFiles
{
    /// <summary>
    /// Puts a "pipe", a "device", a "folder", a "link to a pipe", a "link to a device", a "link to a folder", a "link
    /// to nothing", a "link into no folder" or a "link to a file" at the path, and gives what a link names: the path
    /// and ".target". The devices are nodes of the test's own, made only where the test runs as root.
    /// </summary>
    public static string Make(string kind, string path)
    {
        var target = path + ".target";
        switch (kind)
        {
            case "pipe":
                Disks.MakePipe(path);
                return path;
            case "device":
                Disks.MakeDevice(path);
                return path;
            case "folder":
                Directory.CreateDirectory(path);
                return path;
            case "link to a pipe":
                Disks.MakePipe(target);
                break;
            case "link to a device":
                Disks.MakeDevice(target);
                break;
            case "link to a folder":
                Directory.CreateDirectory(target);
                break;
            case "link to nothing":
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                break;
            case "link into no folder":
                target = Path.Combine(target, "missing");
                break;
            default:
                File.WriteAllText(target, "");
                break;
        }

        File.CreateSymbolicLink(path, target);
        return target;
    }

    /// <summary>A pipe opened as a file usually is waits for its other end for ever, so the test gives up instead.</summary>
    public static Task Soon(Action open)
    {
        var cancel = TestContext.Current.CancellationToken;
        return Task.Run(open, cancel).WaitAsync(TimeSpan.FromSeconds(20), cancel);
    }
}
