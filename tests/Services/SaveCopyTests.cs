/*
 * Checks that the profile survives damage to its save file through a second copy beside it. A test
 * launches a game to write both files, damages or deletes one or both, and launches again on the
 * same folder. It then reads the profile, the recovery report and the files left behind. A damaged
 * file is never thrown away but renamed with a numbered ending, and a start after a recovery has
 * to be quiet again.
 */
using TessellaQuest.Game.Services;
using static TessellaQuest.Tests.Services.SaveFolder;

namespace TessellaQuest.Tests.Services;

/// <summary>The second copy of the profile, and the start that finds the save damaged or gone.</summary>
public sealed class SaveCopyTests : IDisposable
{
    readonly SaveFolder data = new();

    /// <summary>
    /// Only the names go to the test runner; each test looks up the damage itself by its name.
    /// </summary>
    public static TheoryData<string> DamageNames => [.. Damages.Select(damage => damage.Name)];

    /// <summary>What the disk, another program or a player may make of a good save.</summary>
    static (string Name, Func<string, string> Damage)[] Damages =>
    [
        ("a flipped byte", good => good[..20] + (good[20] == 'A' ? 'B' : 'A') + good[21..]),
        ("nothing", _ => ""),
        ("its first half", good => good[..(good.Length / 2)]),
        ("NUL bytes", good => new string('\0', good.Length)),
        ("more than 1 MB", _ => new string('A', SaveFile.MaxBytes + 1)),
        ("no Base64", _ => "not Base64"),
        ("zeros in Base64", _ => Convert.ToBase64String(new byte[32])),
        ("null", _ => Encrypt("null")),
        ("an array", _ => Encrypt("[1]")),
        ("half a record", _ => Encrypt("""{"coinCount":""")),
        ("money past any number", _ => Encrypt("""{"totalPayMoney":1e99}""")),
        ("money in words", _ => Encrypt("""{"totalPayMoney":"a"}""")),
        ("no keys", _ => Encrypt("{}")),
        ("level 0", _ => Encrypt("""{"levelProgress":0}""")),
        ("level -1", _ => Encrypt("""{"levelProgress":-1}""")),
        ("the lowest level", _ => Encrypt("""{"levelProgress":-2147483648}""")),
        ("a level past the last", _ => Encrypt("""{"levelProgress":302}""")),
        ("coins below zero", _ => Encrypt("""{"levelProgress":2,"coinCount":-5}""")),
        ("boosters below zero", _ => Encrypt("""{"levelProgress":2,"bombBoosterCount":-1}""")),
        ("items below zero", _ => Encrypt("""{"levelProgress":2,"gameBeforeItemRainbow":-1}""")),
        ("money below zero", _ => Encrypt("""{"levelProgress":2,"totalPayMoney":-1e30}""")),
        ("a 40 KB update folder",
            _ => Encrypt($$"""{"levelProgress":2,"hotfixPath":"/{{new string('u', 40_000)}}"}""")),
    ];

    public void Dispose() => data.Dispose();

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void ADamagedSaveIsSetAsideAndItsCopyTakesItsPlace(string damage)
    {
        // Setting the coins writes the save and its copy at once, so no separate step to save is
        // needed.
        data.Launch().Profile.CoinCount = 4321;
        var good = File.ReadAllText(data.SavePath);
        var damaged = Damaged(damage, good);
        data.Plant(damaged);

        var game = data.Launch();

        Assert.Equal(4321, game.Profile.CoinCount);
        // Read after the launch, so it also shows that the recovery left the time of the copy as
        // it was.
        var savedAt = new DateTimeOffset(File.GetLastWriteTimeUtc(data.CopyPath), TimeSpan.Zero);
        Assert.Equal(new SaveRecovery(data.SavePath + ".unreadable1", savedAt), game.Profile.SaveRecovery);
        Assert.Equal(good, File.ReadAllText(data.SavePath));
        Assert.Equal(damaged, File.ReadAllText(data.SavePath + ".unreadable1"));
        // The save has been restored from the copy, so this start finds nothing to repair or to
        // log.
        var next = data.Launch();
        Assert.Null(next.Profile.SaveRecovery);
        Assert.Empty(next.LogLines);
    }

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void WithoutAWholeCopyADamagedSaveIsKeptAndANewGameStarts(string damage)
    {
        // The first launch sets this text aside as .unreadable1, so the later damage has to take
        // number 2 and not overwrite it.
        data.Plant("an earlier casualty");
        data.Launch().Profile.CoinCount = 4321;
        var damaged = Damaged(damage, File.ReadAllText(data.SavePath));
        data.Plant(damaged);
        data.Plant(damaged, data.CopyPath);

        var game = data.Launch();

        Assert.Equal(1000, game.Profile.CoinCount);
        Assert.Equal(new SaveRecovery(data.SavePath + ".unreadable2", null), game.Profile.SaveRecovery);
        Assert.Contains(game.LogLines, line => line.Contains("no copy of it is whole"));
        // The pattern leaves out what was kept of the copy, whose name has .copy before the
        // ending. Sorted by name, the earlier casualty comes first.
        var kept = Directory.GetFiles(data["Save"], "GameData.sav.unreadable*").Order().Select(File.ReadAllText);
        Assert.Equal(["an earlier casualty", damaged], kept);
        Assert.Equal(damaged, File.ReadAllText(data.CopyPath + ".unreadable1"));
        // The new game is written to both places, so the next start again has a whole save and a
        // whole copy.
        Assert.Equal(File.ReadAllText(data.SavePath), File.ReadAllText(data.CopyPath));
        Assert.Empty(data.Launch().LogLines);
    }

    [Fact]
    public void ASaveThatIsGoneComesBackFromItsCopyAndADamagedCopyIsKeptBesideANewGame()
    {
        data.Launch().Profile.CoinCount = 4321;
        File.Delete(data.SavePath);

        var game = data.Launch();
        // Nothing was damaged, so no file was kept, but there is still a report, which the next
        // lines describe to the player.
        Assert.Equal((4321, null), (game.Profile.CoinCount, game.Profile.SaveRecovery?.KeptAs));
        var told = game.Profile.SaveRecovery!.Describe(TimeZoneInfo.Utc);
        Assert.StartsWith("Your profile was missing, so the copy saved at ", told);

        File.Delete(data.SavePath);
        data.Plant("damaged", data.CopyPath);
        game = data.Launch();
        var kept = data.CopyPath + ".unreadable1";
        // With the save gone and the copy damaged, a new game starts and the report names the
        // damaged copy as the file kept.
        Assert.Equal((1000, kept), (game.Profile.CoinCount, game.Profile.SaveRecovery?.KeptAs));
        Assert.Equal("damaged", File.ReadAllText(kept));

        File.Delete(data.SavePath);
        File.Delete(data.CopyPath);
        game = data.Launch();
        // With neither file there is nothing to recover: this is simply a first start, without a
        // report.
        Assert.Equal((1000, null), (game.Profile.CoinCount, game.Profile.SaveRecovery));
    }

    [Fact]
    public void TheCopyFollowsEveryWriteAndEveryStartThatReadsTheSaveWhole()
    {
        var profile = data.Launch().Profile;
        foreach (var coins in new[] { 5, 6 })
        {
            profile.CoinCount = coins;
            Assert.Equal(coins, Decode(data.CopyPath).CoinCount);
        }

        File.Delete(data.CopyPath);
        data.Launch();
        // The start alone has to restore the copy, as no value is changed after it.
        Assert.Equal(6, Decode(data.CopyPath).CoinCount);

        // A save that lacks most keys still counts as whole. The start must leave its text alone
        // and bring the copy, which held the older profile, up to level 9.
        data.Plant(Encrypt("""{"levelProgress":9}"""));
        var save = File.ReadAllText(data.SavePath);
        data.Launch();
        Assert.Equal((save, 9), (File.ReadAllText(data.SavePath), Decode(data.CopyPath).LevelProgress));
    }

    [Fact]
    public async Task ACopyThatIsAPipeIsPassedOverInALine()
    {
        // The save has to be damaged, or the start would not need to recover from the copy.
        data.Plant("damaged");
        Disks.MakePipe(data.CopyPath);

        // A start that opened the pipe would wait for a writer, so it runs on another thread and
        // fails after ten seconds.
        var starting = Task.Run(() => data.Launch());
        var game = await starting.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        Assert.Equal((1000, null), (game.Profile.CoinCount, game.Profile.SaveRecovery?.CopySavedAt));
        const string Said = "GameData.sav.copy cannot be opened: it is a pipe or a device, not a file.";
        Assert.Single(game.LogLines, line => line.EndsWith(Said));
    }

    /// <summary>
    /// Single throws if a name is missing or used twice, so each damage needs a name of its own.
    /// </summary>
    static string Damaged(string name, string good) => Damages.Single(damage => damage.Name == name).Damage(good);
}
