/*
 * Plays whole games over a temporary folder to test the saved profile: one launch changes a
 * property, and a second launch over the same folder shows what reached the disk. Assigning a
 * property writes at once, so these tests call no save method but SaveBeforeClosing. Failures come
 * either from real conditions, such as a full disk, a read-only folder, a pipe or a held file, or
 * from SaveFile's Open and Pause, which a test swaps for its own delegates. xUnit builds a new
 * instance for each case, so no folder is shared between them.
 */
using System.Text.Json;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using static TessellaQuest.Tests.Services.SaveFolder;

namespace TessellaQuest.Tests.Services;

public sealed class SaveFileTests : IDisposable
{
    readonly SaveFolder data = new();

    string SavePath => data.SavePath;

    public static TheoryData<Exception> OpenFailures =>
        [new UnauthorizedAccessException("Access is denied."), new IOException("It is being used by another process.")];

    /// <summary>
    /// The first string picks what the test sets up; the other two are spliced into the exact
    /// message it expects.
    /// </summary>
    public static TheoryData<string, string, string> NotFiles =>
    [
        ("a pipe", "it is a pipe or a device, not a file.", "move it away, and start the game again."),
        ("a folder", "a folder is in its place.", "move the folder away, and start the game again."),
        ("a name too long", "its name is too long for this system.",
            "start the game with a data folder of a shorter name."),
    ];

    public void Dispose() => data.Dispose();

    [Fact]
    public void ANewGameIsWrittenAtOnceInAFormThatAnyAesToolReads()
    {
        data.Launch();

        // AES in ECB mode takes no random start value, so equal text and key give equal output and
        // the whole file can be compared. Key order and number forms such as 0.0 therefore count,
        // while the line breaks are only for reading and are stripped below.
        const string Json = """
            {"coinCount":1000,"levelProgress":1,"singleBoosterCount":5,"bombBoosterCount":5,"sameBoosterCount":5,
            "gameBeforeItemColRowBreaker":0,"gameBeforeItemBombBreaker":0,"gameBeforeItemRainbow":0,
            "removeAds":false,"totalPayMoney":0.0,"hotfixPath":null}
            """;
        Assert.Equal(Encrypt(Json.ReplaceLineEndings("")), File.ReadAllText(SavePath));
    }

    [Fact]
    public void ChangesSurviveARestartUntilANewGameIsAskedFor()
    {
        // The quotes and the é make the path go through JSON escaping and UTF-8 on its way to the
        // disk and back.
        var profile = data.Launch().Profile;
        (profile.CoinCount, profile.TotalPayMoney, profile.HotfixPath) = (7, 4.99f, "/tmp/\"é\"");

        profile = data.Launch().Profile;
        Assert.Equal((7, 4.99f, "/tmp/\"é\""), (profile.CoinCount, profile.TotalPayMoney, profile.HotfixPath));
        Assert.Equal(1000, data.Launch(options => options with { StartNewGame = true }).Profile.CoinCount);
    }

    /// <summary>
    /// The whole number 5 must gain a ".0", and 2e7 must be spelled out in digits instead of with
    /// an exponent.
    /// </summary>
    [Theory]
    [InlineData(0.99f, "0.99")]
    [InlineData(5, "5.0")]
    [InlineData(2e7f, "20000000.0")]
    public void MoneyIsWrittenWithADigitAfterItsPoint(float paid, string text) => Assert.Contains(
        $"\"totalPayMoney\":{text},",
        JsonSerializer.Serialize(new GameData { TotalPayMoney = paid }, GameJson.Default.GameData));

    [Fact]
    public void AbsentKeysReadAsZeroAndUnknownOnesAreIgnored()
    {
        // With coinCount absent the profile reads 0, not the 1000 of a new game: defaults for a
        // new game do not fill gaps in an old save.
        data.Plant(Encrypt("""{"levelProgress":12,"stars":[3]}"""));

        var profile = data.Launch().Profile;
        Assert.Equal((12, 0), (profile.LevelProgress, profile.CoinCount));
    }

    [Fact]
    public void TheUtmostValuesThatTheGameWritesReadBack()
    {
        // The slash and LongestPath - 1 letters make exactly LongestPath characters, the longest
        // that is still accepted.
        var path = "/" + new string('u', ProfileBounds.LongestPath - 1);
        data.Plant(Encrypt(
            $$"""{"coinCount":2147483647,"levelProgress":301,"totalPayMoney":0.0,"hotfixPath":"{{path}}"}"""));

        var profile = data.Launch().Profile;
        Assert.Equal((int.MaxValue, 301, path), (profile.CoinCount, profile.LevelProgress, profile.HotfixPath));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldProfileAndTheNextChangeWritesAgain()
    {
        var game = data.Launch();
        using (var disks = new Disks())
        {
            // The folder is shut only after the launch has written a profile with 1000 coins,
            // which is what the second launch must still find.
            disks.MakeReadOnly(data["Save"]);
            game.Profile.CoinCount = 5;
            Assert.Contains(game.LogLines, line => line.Contains("cannot be written"));
            Assert.Equal(1000, data.Launch().Profile.CoinCount);
        }

        // A write holds the whole profile, so changing the level also carries the 5 coins that
        // failed to reach the disk before.
        game.Profile.LevelProgress = 2;
        Assert.Equal(5, data.Launch().Profile.CoinCount);
    }

    [Theory]
    [InlineData(true, "the disk is full")]
    [InlineData(false, "cannot be written to")]
    public void AFailedWriteSaysWhatToDoLeavesNoDraftAndIsMadeGoodByTheNextChange(bool full, string reason)
    {
        using var disks = new Disks();
        // The disk is filled before the launch, so even the first write of the new game fails; the
        // read-only case has to wait until the launch has made the folder.
        var free = full ? disks.Fill(data["Save"]) : () => { };
        var game = data.Launch();
        if (!full)
            disks.MakeReadOnly(data["Save"]);

        game.Profile.CoinCount = 5;
        Assert.Contains(reason, game.Profile.SaveProblem);
        // A write goes to a draft ending in ".new" first, and a failed one must not leave it
        // behind.
        Assert.DoesNotContain(Directory.GetFiles(data["Save"]), name => name.EndsWith(".new"));

        if (full)
        {
            free();
            game.Profile.LevelProgress = 2;
            Assert.Null(game.Profile.SaveProblem);
            Assert.Equal((5, 2), (data.Launch().Profile.CoinCount, data.Launch().Profile.LevelProgress));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChangeThatFoundTheDiskFullIsWrittenAtTheCloseOrSaidToBeLost(bool roomMade)
    {
        using var disks = new Disks();
        var free = disks.Fill(data["Save"]);
        var game = data.Launch();
        game.Profile.CoinCount = 5;
        if (roomMade)
            free();

        // Making room writes nothing by itself, so the 5 coins depend on this last try. It returns
        // null once they are saved, or else the sentence that tells of the loss.
        var lost = game.Profile.SaveBeforeClosing();

        if (roomMade)
        {
            Assert.Null(lost);
            Assert.Equal(5, data.Launch().Profile.CoinCount);
        }
        else
        {
            Assert.Equal("Tessella Quest closed without saving the last changes to the profile: the disk is full.",
                lost);
            Assert.Equal("Fault: " + lost, game.LogLines[^1]);
        }
    }

    [Fact]
    public void ALinkedSaveStaysLinkedAndWhatItLeadsToIsReplacedAndSetAsideBesideItself()
    {
        var synced = data["synced/profile.sav"];
        Directory.CreateDirectory(data["synced"]);
        File.WriteAllText(synced, Encrypt("""{"levelProgress":3}"""));
        Directory.CreateDirectory(data["Save"]);
        // A relative link is resolved from the folder that holds it, so this leads from Save up to
        // the data folder and down into synced.
        File.CreateSymbolicLink(SavePath, "../synced/profile.sav");

        data.Launch().Profile.CoinCount = 7;
        Assert.Equal((7, 3), (data.Launch().Profile.CoinCount, data.Launch().Profile.LevelProgress));
        // Damaging the target makes the next launch set a file aside, which must happen in synced,
        // where the real file is, and not beside the link.
        File.WriteAllText(synced, "damaged");
        data.Launch().Profile.CoinCount = 8;

        // Renaming a draft onto the link's own path would have put a plain file in its place.
        Assert.Equal("../synced/profile.sav", new FileInfo(SavePath).LinkTarget);
        Assert.Equal(8, data.Launch().Profile.CoinCount);
        var beside = Directory.GetFiles(data["synced"]).Select(Path.GetFileName).Order();
        Assert.Equal(["profile.sav", "profile.sav.unreadable1"], beside);
        Assert.Equal("damaged", File.ReadAllText(synced + ".unreadable1"));
    }

    [Fact]
    public void AFileTooLargeToBeAProfileIsDamage()
    {
        // One byte over the limit, as each 'A' takes one byte. No copy was ever written here, so
        // the launch falls back to a new game with 1000 coins.
        data.Plant(new string('A', SaveFile.MaxBytes + 1));

        Assert.Equal(1000, data.Launch().Profile.CoinCount);
        // The full length shows that the file was moved aside whole, not cut at the limit.
        Assert.Equal(SaveFile.MaxBytes + 1, new FileInfo(SavePath + ".unreadable1").Length);
    }

    [Theory]
    [MemberData(nameof(OpenFailures))]
    public void ASaveThatCannotBeOpenedIsTriedForAboutASecondAndThenLeftAlone(Exception failure)
    {
        data.Launch().Profile.CoinCount = 7;
        // Recording the pauses instead of sleeping keeps the test quick and lets their sum be
        // checked.
        var pauses = new List<TimeSpan>();
        var denied = new SaveFile(data.Location, HeadlessGame.SaveKey, new Log(_ => { }))
        {
            Open = _ => throw failure,
            Pause = pauses.Add,
        };
        Assert.Contains(SavePath, Assert.Throws<SaveUnreadableException>(denied.GetData).Message);
        Assert.InRange(pauses.Sum(pause => pause.TotalSeconds), 0.8, 1.2);

        var attempts = 0;
        var backSoon = new SaveFile(data.Location, HeadlessGame.SaveKey, new Log(_ => { }))
        {
            // Attempts 1 and 2 throw and the third opens the real file, so a short hold costs the
            // player nothing.
            Open = path => ++attempts < 3 ? throw failure : File.OpenRead(path),
            Pause = _ => { },
        };
        Assert.Equal(7, backSoon.GetData()?.CoinCount);
    }

    [Theory]
    [MemberData(nameof(NotFiles))]
    public async Task WhatStandsInTheSavesPlaceAndIsNoFileEndsTheStartAtOnceWithWhatItIs(
        string what, string words, string remedy)
    {
        // A name of 300 characters passes the usual limit of 255, so nothing can be created there
        // and the path alone causes the failure.
        var folder = what == "a name too long" ? data[new string('n', 300)] : data.Location;
        if (what == "a pipe")
            Disks.MakePipe(SavePath);
        else if (what == "a folder")
            Directory.CreateDirectory(SavePath);
        var pauses = new List<TimeSpan>();
        var file = new SaveFile(folder, HeadlessGame.SaveKey, new Log(_ => { })) { Pause = pauses.Add };

        // Opening a pipe that has no writer can block for good; the time limit turns such a hang
        // into a failed test.
        var reading = Task.Run(file.GetData).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        var error = await Assert.ThrowsAsync<SaveUnreadableException>(() => reading);
        Assert.EndsWith($"cannot be opened: {words} Tessella Quest ends and leaves it as it is; {remedy}", error.Message);
        // Waiting cannot turn a pipe or a folder into a file, so no retry is made, unlike for a
        // save that is denied or in use.
        Assert.Empty(pauses);
        if (what != "a name too long")
            Assert.Equal([SavePath], Directory.GetFileSystemEntries(data["Save"]));
    }

    [Fact]
    public void ASaveHeldByAnotherProgramEndsTheStartUnchangedAndIsReadWhenLetGo()
    {
        data.Launch().Profile.CoinCount = 7;
        var before = File.ReadAllBytes(SavePath);
        // FileShare.None makes .NET refuse other opens of the save until this stream is disposed.
        using (new FileStream(SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            var error = Assert.Throws<SaveUnreadableException>(() => data.Launch());
            Assert.Contains("cannot be opened", error.Message);
        }

        // Just the save and its copy remain: a save that is merely held must not be set aside as
        // damaged.
        Assert.Equal([SavePath, data.CopyPath], Directory.GetFiles(data["Save"]).Order());
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal(7, data.Launch().Profile.CoinCount);
    }

    [Fact]
    public void WithoutTheSaveFileChangesAreAnnouncedAndNothingIsWritten()
    {
        var game = data.Launch(options => options with { UseLocalSaveFile = false });

        // The count goes from 99999 to 100000 with one refresh, and not even the Save folder is
        // made.
        Assert.Equal(1, game.CountRefreshes(() => game.Profile.CoinCount++));
        Assert.Equal(100000, game.Profile.CoinCount);
        Assert.Empty(Directory.GetFileSystemEntries(data.Location));
    }
}
