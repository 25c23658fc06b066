using TessellaQuest.Desktop;

namespace TessellaQuest.Tests.Desktop;

public sealed class DataFolderLockTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly List<string> complaints = [];

    string LockFile => folder[DataFolderLock.FileName];

    public void Dispose() => folder.Dispose();

    /// <summary>Only a lock that another copy holds keeps the game out; a folder that keeps no locks is played.</summary>
    [Theory]
    [InlineData(11, true)] // EAGAIN: Linux, another copy
    [InlineData(13, true)] // EACCES: likewise, on some file systems
    [InlineData(35, true)] // EWOULDBLOCK: macOS
    [InlineData(unchecked((int)0x80070021), true)] // Windows: a lock violation
    [InlineData(37, false)] // ENOLCK: a network folder without a lock service
    [InlineData(38, false)] // ENOSYS: a file system without locks
    [InlineData(95, false)] // EOPNOTSUPP
    public void OnlyALockHeldElsewhereMeansAnotherCopy(int code, bool held) =>
        Assert.Equal(held, DataFolderLock.IsHeldElsewhere(new IOException("lock", code)));

    /// <summary>
    /// A player who may not write the lock file, because another user made it, still takes the lock by reading it,
    /// and that lock keeps off a copy that may write it, as the other way round. The system drops it with its file.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ACopyKeepsTheNextOffWhetherEitherMayWriteTheLockFileOrOnlyReadIt(bool firstReads, bool nextReads)
    {
        File.WriteAllText(LockFile, "");
        using (Copy(firstReads))
        {
            var refusal = Assert.Throws<IOException>(() => Copy(nextReads));
            Assert.Equal($"Tessella Quest is already running with the data folder {folder.Location}.", refusal.Message);
        }

        Copy(nextReads).Dispose();
        Assert.Empty(complaints);
    }

    /// <summary>Whatever cannot hold the lock is named for the player to remove, while the save could be written.</summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link to a pipe")]
    [InlineData("link to a device")]
    [InlineData("link into no folder")]
    public async Task ALockFileThatCannotHoldTheLockIsNamedForRemoval(string kind)
    {
        OddFiles.Make(kind, LockFile);

        var refusal = await Assert.ThrowsAsync<IOException>(() => OddFiles.Soon(() => Copy(reads: false)));
        Assert.Equal(
            $"Tessella Quest cannot use {LockFile} to keep a second copy off its data folder: remove it, and start the "
            + "game again.",
            refusal.Message);
        Assert.Empty(complaints);
        Assert.Equal([DataFolderLock.FileName], Directory.EnumerateFileSystemEntries(folder.Location)
            .Select(Path.GetFileName).Where(name => !name!.EndsWith(".target")));
    }

    /// <summary>Where nothing can be written, neither copy can save, so the game plays, saying so.</summary>
    [Fact]
    public void AFolderWhereNothingCanBeWrittenIsPlayedWithoutALock()
    {
        // Not even the system's administrator may make a file there.
        using (DataFolderLock.Take("/proc/self", complaints.Add))
            Assert.StartsWith("Cannot lock /proc/self, so nothing will be saved: ", Assert.Single(complaints));
    }

    DataFolderLock Copy(bool reads) => reads
        ? DataFolderLock.TakeByReading(folder.Location, complaints.Add)
        : DataFolderLock.Take(folder.Location, complaints.Add);
}
