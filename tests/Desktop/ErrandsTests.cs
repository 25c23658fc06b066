/*
 * Checks that saves queued on `Errands` neither hold up play nor are lost when it is disposed.
 */
using TessellaQuest.Desktop;
using TessellaQuest.Workshop.Headless;

namespace TessellaQuest.Tests.Desktop;

public sealed class ErrandsTests
{
    [Fact]
    public void PlayGoesOnWhileTheDiskIsBusyAndTheLastChangeIsSavedBeforeLeaving()
    {
        using var folder = new TemporaryFolder();
        using var diskIsFree = new ManualResetEventSlim();
        using (var errands = new Errands())
        {
            var game = new HeadlessGame(
                dataFolder: folder.Location, options: usual => usual with { RunSave = errands.Add });
            // If `Add` ran its work at once, this would wait for ever, as `Set` comes only after
            // the changes.
            errands.Add(diskIsFree.Wait);
            for (var coins = 1; coins <= 5; coins++)
                game.Profile.CoinCount = coins;
            diskIsFree.Set();
        }

        Assert.Equal(5, new HeadlessGame(dataFolder: folder.Location).Profile.CoinCount);
    }
}
