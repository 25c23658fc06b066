using TessellaQuest.Desktop;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Tests.Desktop;

public sealed class DataFolderLockTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly List<string> complaints = [];

    string LockFile => folder[DataFolderLock.FileName];

    public void Dispose() => folder.Dispose();

    /// <summary>Only a lock that another copy holds keeps the game out; a folder that keeps no locks is played.</summary>
    [Theory]
    [MemberData(nameof(LockErrors))]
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

        CopyOnceLetGo(nextReads).Dispose();
        Assert.Empty(complaints);
    }

    /// <summary>Whatever cannot hold the lock is named for the player to remove, while the save could be written.</summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link to a pipe")]
    [InlineData("link to a device")]
    [InlineData("link to nothing")]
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

    /// <summary>A folder that the system cannot even name ends the start in one line, with what to do.</summary>
    [Fact]
    public void AFolderNameTooLongForTheSystemEndsTheStartInOneLine()
    {
        var named = folder[new string('n', 300)];

        var refusal = Assert.Throws<IOException>(() => DataFolderLock.Take(named, complaints.Add));
        Assert.Equal(
            $"The data folder {named} cannot be used: its name is too long for this system. Tessella Quest ends; start "
            + "the game with a data folder of a shorter name.",
            refusal.Message);
        Assert.Empty(complaints);
    }

    /// <summary>Where nothing can be written, neither copy can save, so the game plays, saying so.</summary>
    [Fact]
    public void AFolderWhereNothingCanBeWrittenIsPlayedWithoutALock()
    {
        // Not even the system's administrator may make a file there.
        using (DataFolderLock.Take("/proc/self", complaints.Add))
            Assert.StartsWith("Cannot lock /proc/self, so nothing will be saved: ", Assert.Single(complaints));
    }

    public static TheoryData<int, bool> LockErrors => new()
    {
        { Posix.WouldBlock, true }, // another copy
        { Posix.Denied, true }, // likewise, on some file systems
        { unchecked((int)0x80070021), true }, // Windows: a lock violation
        { OperatingSystem.IsMacOS() ? 77 : 37, false }, // ENOLCK: a network folder without a lock service
        { Posix.Invalid, false }, // a file system without flock
        { Posix.Unsupported[0], false },
    };

    /// <summary>
    /// A program that another test starts meanwhile holds a copy of the lock's handle from its fork to its exec, for
    /// a moment.
    /// </summary>
    DataFolderLock CopyOnceLetGo(bool reads)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return Copy(reads);
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(50);
            }
        }
    }

    DataFolderLock Copy(bool reads) => reads
        ? DataFolderLock.TakeByReading(folder.Location, complaints.Add)
        : DataFolderLock.Take(folder.Location, complaints.Add);
}
