using TessellaQuest.Desktop;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

namespace TessellaQuest.Tests.Desktop;

public sealed class SaveWriterTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly List<GameData?> written = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void PlayGoesOnWhileTheDiskIsBusyAndTheLastChangeIsSavedBeforeLeaving()
    {
        using var diskIsFree = new ManualResetEventSlim();
        using (var writer = new SaveWriter())
        {
            var game = Launch(writer, diskIsFree.Wait);
            for (var coins = 1; coins <= 5; coins++)
            {
                game.Profile.CoinCount = coins;
                writer.EndStep();
            }

            diskIsFree.Set();
        }

        Assert.Equal(5, new HeadlessGame(dataFolder: folder.Location).Profile.CoinCount);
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

    /// <summary>A game that saves through the writer, and notes each profile as it reaches the disk.</summary>
    HeadlessGame Launch(SaveWriter writer, Action? beforeEachWrite = null) => new(
        dataFolder: folder.Location,
        options: usual => usual with
        {
            RunSave = save => writer.Add(() =>
            {
                beforeEachWrite?.Invoke();
                save();
                written.Add(new SaveFile(folder.Location, HeadlessGame.SaveKey, new Log(_ => { })).GetData());
            }),
        });
}
