using TessellaQuest.Desktop;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Tests.Desktop;

public sealed class LogFileTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly List<string> complaints = [];

    public void Dispose() => folder.Dispose();

    /// <summary>Only a file takes the lines; anything else in its place is said once, and the game goes on.</summary>
    [Theory]
    [InlineData("pipe", false)]
    [InlineData("link to a pipe", false)]
    [InlineData("link to a device", false)]
    [InlineData("folder", false)]
    [InlineData("link into no folder", false)]
    [InlineData("link to a file", true)]
    public async Task OnlyAFileTakesTheLinesAndALinkCountsAsWhatItNames(string kind, bool written)
    {
        var path = folder["game.log"];
        var target = OddFiles.Make(kind, path);
        var log = new LogFile(path, TimeProvider.System, complaints.Add);

        await OddFiles.Soon(() =>
        {
            log.Write("first");
            log.Write("second");
        });

        if (written)
        {
            Assert.Empty(complaints);
            Assert.EndsWith(" second", File.ReadAllLines(target)[1]);
        }
        else
        {
            var why = kind == "link into no folder" ? $"is a link to {target}, where no file is" : "is not a file";
            Assert.Equal([$"{path} {why}, so nothing is logged there."], complaints);
        }
    }

    /// <summary>
    /// A full log replaces only a file kept before it; whatever else stands there stays, named once, and the log starts
    /// anew.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("folder")]
    public void AFullLogReplacesNothingButTheOldLog(string kind)
    {
        var path = folder["game.log"];
        var old = path + ".old";
        OddFiles.Make(kind, old);
        var standing = Directory.EnumerateFileSystemEntries(folder.Location).Order().ToList();
        File.WriteAllText(path, new string('x', LogFile.MaxBytes));

        var log = new LogFile(path, TimeProvider.System, complaints.Add);
        log.Write("anew");
        File.AppendAllText(path, new string('x', LogFile.MaxBytes));
        log.Write("anew again");

        Assert.EndsWith(" anew again", Assert.Single(File.ReadAllLines(path)));
        Assert.Equal(standing, Directory.EnumerateFileSystemEntries(folder.Location).Order().Where(entry => entry != path));
        Assert.Equal(Standing.Other, FileKind.At(old));
        Assert.Equal([$"{old} is not a file, so the game leaves it as it is and starts {path} anew."], complaints);
    }

    /// <summary>
    /// A log that is a link is measured by the file that it leads to, and so is kept before it grows too big; the link
    /// kept before it is replaced as itself, time after time, and what it led to is left.
    /// </summary>
    [Fact]
    public void ALinkedLogIsKeptWhenWhatItLeadsToIsFull()
    {
        var path = folder["game.log"];
        var target = OddFiles.Make("link to a file", path);
        File.WriteAllText(target, new string('x', LogFile.MaxBytes));
        var log = new LogFile(path, TimeProvider.System, complaints.Add);

        log.Write("anew");
        Assert.EndsWith(" anew", Assert.Single(File.ReadAllLines(path)));
        Assert.Equal(target, new FileInfo(path + ".old").LinkTarget);

        File.AppendAllText(path, new string('x', LogFile.MaxBytes));
        log.Write("anew again");
        Assert.EndsWith(" anew again", Assert.Single(File.ReadAllLines(path)));
        Assert.Null(new FileInfo(path + ".old").LinkTarget);
        Assert.Equal(LogFile.MaxBytes, new FileInfo(target).Length);
        Assert.Empty(complaints);
    }
}
