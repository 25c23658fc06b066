/*
 * Checks that saves are gathered per step, run away from the playing thread and are tried again
 * until they succeed. Launch hands a game's saves to the writer through RunSave; EndStep closes a
 * step, and disposing of the writer finishes what is still waiting. The tests that count writes
 * therefore close the writer before they look at the results.
 */
using TessellaQuest.Desktop;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using TessellaQuest.Tests.Services;

namespace TessellaQuest.Tests.Desktop;

public sealed class SaveWriterTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    /// <summary>
    /// Filled from within the saves, which run on the writer's side, so it is read only after the
    /// writer is closed.
    /// </summary>
    readonly List<GameData?> written = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void PlayGoesOnWhileTheDiskIsBusyAndTheLastChangeIsSavedBeforeLeaving()
    {
        // Declared outside the writer's block, so that it outlives every save that waits on it.
        using var diskIsFree = new ManualResetEventSlim();
        using (var writer = new SaveWriter())
        {
            var game = Launch(writer, diskIsFree.Wait);
            for (var coins = 1; coins <= 5; coins++)
            {
                game.Profile.CoinCount = coins;
                writer.EndStep();
            }

            // Must come before the writer closes, as closing waits for a save that is itself
            // waiting for this event. Had the saves run on this thread, the loop above would never
            // have got here.
            diskIsFree.Set();
        }

        Assert.Equal(5, new HeadlessGame(dataFolder: folder.Location).Profile.CoinCount);
        // If the first save was already waiting for the disk, the other changes share a second
        // write; if it had not begun, one write covers all five.
        Assert.InRange(written.Count, 1, 2);
    }

    [Fact]
    public void WhatOneStepChangesReachesTheDiskInOneWrite()
    {
        var product = Products.SalesPack3;
        using (var writer = new SaveWriter())
        {
            var game = Launch(writer);
            game.Services.Sdk.BuySuccess(product.Id);
            writer.EndStep();
        }

        // The pack comes on top of what a new profile holds: 1000 coins and five of each booster.
        // A single entry shows that no half-finished purchase was written.
        var expected = new GameData
        {
            CoinCount = 1000 + product.Coins,
            LevelProgress = 1,
            SingleBoosterCount = 5 + product.Hammers,
            BombBoosterCount = 5,
            SameBoosterCount = 5,
            GameBeforeItemBombBreaker = product.Bombs,
            RemoveAds = true,
            TotalPayMoney = product.Price,
        };
        Assert.Equal([expected], written);
    }

    /// <summary>A save that failed is tried again every few seconds, with no change and no close to prompt it.</summary>
    [Fact]
    public void AFailedSaveIsTriedAgainUntilItSucceeds()
    {
        var attempts = 0;
        using var reached = new ManualResetEventSlim();
        using (var writer = new SaveWriter(TimeSpan.FromMilliseconds(10)))
        {
            writer.Add(() =>
            {
                // Returning false reports a failed save. The first two attempts fail and the third
                // succeeds.
                if (Interlocked.Increment(ref attempts) < 3)
                    return false;
                reached.Set();
                return true;
            });
            writer.EndStep();
            Assert.True(reached.Wait(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken));
            // Ten retry periods, in which a save that has succeeded must not run again.
            Thread.Sleep(100);
        }

        Assert.Equal(3, attempts);
    }

    /// <summary>So a change that found the disk full reaches it soon after the player makes room, however play ends.</summary>
    [Fact]
    public void AChangeThatFoundTheDiskFullReachesItSoonAfterRoomIsMade()
    {
        using var disks = new Disks();
        var free = disks.Fill(folder["Save"]);
        using var writer = new SaveWriter(TimeSpan.FromMilliseconds(20));
        var game = new HeadlessGame(dataFolder: folder.Location, options: usual => usual with { RunSave = writer.Add });
        game.Profile.CoinCount = 5;
        writer.EndStep();
        Await(() => game.Profile.SaveProblem is not null);

        // Time for about ten more failed tries, which must still leave only one line in the log.
        Thread.Sleep(200);

        free();
        Await(() => game.Profile.SaveProblem is null);
        Assert.Equal(5, new SaveFile(folder.Location, HeadlessGame.SaveKey, new Log(_ => { })).GetData()?.CoinCount);
        Assert.Single(game.LogLines, line => line.Contains("GameData.sav cannot be written"));
    }

    /// <summary>
    /// Polls until the condition holds, and fails the test after 20 seconds rather than hang.
    /// </summary>
    static void Await(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "It did not come about.");
            Thread.Sleep(10);
        }
    }

    /// <summary>A game that saves through the writer, and notes each profile as it reaches the disk.</summary>
    HeadlessGame Launch(SaveWriter writer, Action? beforeEachWrite = null) => new(
        dataFolder: folder.Location,
        options: usual => usual with
        {
            RunSave = save => writer.Add(() =>
            {
                // Runs inside the save, so an action that blocks here acts as a busy disk.
                beforeEachWrite?.Invoke();
                var reached = save();
                written.Add(new SaveFile(folder.Location, HeadlessGame.SaveKey, new Log(_ => { })).GetData());
                // The save's own result is passed on, as the writer decides by it whether to try
                // again.
                return reached;
            }),
        });
}
