using TessellaQuest.Desktop;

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
            Assert.Equal([$"{path} is not a file, so nothing is logged there."], complaints);
        }
    }
}
