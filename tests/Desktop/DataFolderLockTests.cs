using TessellaQuest.Desktop;

namespace TessellaQuest.Tests.Desktop;

public sealed class DataFolderLockTests
{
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
}
