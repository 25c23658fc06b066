using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

namespace TessellaQuest.Tests.Services;

public sealed class SaveFileTests : IDisposable
{
    readonly TemporaryFolder data = new();

    string SavePath => data["Save/GameData.sav"];

    public static TheoryData<string> Damaged =>
    [
        "", "not Base64", Convert.ToBase64String(new byte[32]), Encrypt("null"), Encrypt("[1]"),
        Encrypt("""{"coinCount":"""), Encrypt("""{"totalPayMoney":1e99}"""), Encrypt("""{"totalPayMoney":"a"}"""),
        .. OutOfBounds.Select(Encrypt),
    ];

    /// <summary>Profiles that decode, but that the game never writes.</summary>
    static string[] OutOfBounds =>
    [
        "{}", """{"levelProgress":0}""", """{"levelProgress":-1}""", """{"levelProgress":-2147483648}""",
        """{"levelProgress":302}""", """{"levelProgress":2,"coinCount":-5}""",
        """{"levelProgress":2,"bombBoosterCount":-1}""", """{"levelProgress":2,"gameBeforeItemRainbow":-1}""",
        """{"levelProgress":2,"totalPayMoney":-1e30}""",
        $$"""{"levelProgress":2,"hotfixPath":"/{{new string('u', 40_000)}}"}""",
    ];

    public static TheoryData<Exception> OpenFailures =>
        [new UnauthorizedAccessException("Access is denied."), new IOException("It is being used by another process.")];

    public static TheoryData<string, string> NotFiles =>
    [
        ("a pipe", "it is a pipe or a device, not a file."), ("a folder", "a folder is in its place."),
        ("a name too long", "its name is too long for this system."),
    ];

    public void Dispose() => data.Dispose();

    [Fact]
    public void ANewGameIsWrittenAtOnceInAFormThatAnyAesToolReads()
    {
        Launch();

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
        var profile = Launch().Profile;
        (profile.CoinCount, profile.TotalPayMoney, profile.HotfixPath) = (7, 4.99f, "/tmp/\"é\"");

        profile = Launch().Profile;
        Assert.Equal((7, 4.99f, "/tmp/\"é\""), (profile.CoinCount, profile.TotalPayMoney, profile.HotfixPath));
        Assert.Equal(1000, Launch(options => options with { StartNewGame = true }).Profile.CoinCount);
    }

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
        Plant(Encrypt("""{"levelProgress":12,"stars":[3]}"""));

        var profile = Launch().Profile;
        Assert.Equal((12, 0), (profile.LevelProgress, profile.CoinCount));
    }

    [Fact]
    public void TheUtmostValuesThatTheGameWritesReadBack()
    {
        var path = "/" + new string('u', ProfileBounds.LongestPath - 1);
        Plant(Encrypt($$"""{"coinCount":2147483647,"levelProgress":301,"totalPayMoney":0.0,"hotfixPath":"{{path}}"}"""));

        var profile = Launch().Profile;
        Assert.Equal((int.MaxValue, 301, path), (profile.CoinCount, profile.LevelProgress, profile.HotfixPath));
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void AFileThatCannotBeDecodedIsKeptAndANewGameStarts(string text)
    {
        Plant("an earlier casualty");
        Launch();
        Plant(text);

        var game = Launch();

        Assert.Equal(1000, game.Profile.CoinCount);
        Assert.Contains(game.LogLines, line => line.Contains("cannot be read"));
        var kept = Directory.GetFiles(data["Save"]).Except([SavePath]).Order().Select(File.ReadAllText);
        Assert.Equal(["an earlier casualty", text], kept);
        Assert.Empty(Launch().LogLines);
    }

    [Fact]
    public void AFailedWriteLeavesTheOldProfileAndTheNextChangeWritesAgain()
    {
        var game = Launch();
        using (var disks = new Disks())
        {
            disks.MakeReadOnly(data["Save"]);
            game.Profile.CoinCount = 5;
            Assert.Contains(game.LogLines, line => line.Contains("cannot be written"));
            Assert.Equal(1000, Launch().Profile.CoinCount);
        }

        game.Profile.LevelProgress = 2;
        Assert.Equal(5, Launch().Profile.CoinCount);
    }

    [Theory]
    [InlineData(true, "the disk is full")]
    [InlineData(false, "cannot be written to")]
    public void AFailedWriteSaysWhatToDoLeavesNoDraftAndIsMadeGoodByTheNextChange(bool full, string reason)
    {
        using var disks = new Disks();
        var free = full ? disks.Fill(data["Save"]) : () => { };
        var game = Launch();
        if (!full)
            disks.MakeReadOnly(data["Save"]);

        game.Profile.CoinCount = 5;
        Assert.Contains(reason, game.Profile.SaveProblem);
        Assert.DoesNotContain(Directory.GetFiles(data["Save"]), name => name.EndsWith(".new"));

        if (full)
        {
            free();
            game.Profile.LevelProgress = 2;
            Assert.Null(game.Profile.SaveProblem);
            Assert.Equal((5, 2), (Launch().Profile.CoinCount, Launch().Profile.LevelProgress));
        }
    }

    [Fact]
    public void ALinkedSaveStaysLinkedAndWhatItLeadsToIsReplacedAndSetAsideBesideItself()
    {
        var synced = data["synced/profile.sav"];
        Directory.CreateDirectory(data["synced"]);
        File.WriteAllText(synced, Encrypt("""{"levelProgress":3}"""));
        Directory.CreateDirectory(data["Save"]);
        File.CreateSymbolicLink(SavePath, "../synced/profile.sav");

        Launch().Profile.CoinCount = 7;
        Assert.Equal((7, 3), (Launch().Profile.CoinCount, Launch().Profile.LevelProgress));
        File.WriteAllText(synced, "damaged");
        Launch().Profile.CoinCount = 8;

        Assert.Equal("../synced/profile.sav", new FileInfo(SavePath).LinkTarget);
        Assert.Equal(8, Launch().Profile.CoinCount);
        Assert.Equal(["profile.sav", "profile.sav.unreadable1"], Directory.GetFiles(data["synced"]).Select(Path.GetFileName).Order());
        Assert.Equal("damaged", File.ReadAllText(synced + ".unreadable1"));
    }

    [Fact]
    public void AFileTooLargeToBeAProfileIsDamage()
    {
        Plant(new string('A', SaveFile.MaxBytes + 1));

        Assert.Equal(1000, Launch().Profile.CoinCount);
        Assert.Equal(SaveFile.MaxBytes + 1, new FileInfo(SavePath + ".unreadable1").Length);
    }

    [Theory]
    [MemberData(nameof(OpenFailures))]
    public void ASaveThatCannotBeOpenedIsTriedForAboutASecondAndThenLeftAlone(Exception failure)
    {
        Launch().Profile.CoinCount = 7;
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
            Open = path => ++attempts < 3 ? throw failure : File.OpenRead(path),
            Pause = _ => { },
        };
        Assert.Equal(7, backSoon.GetData()?.CoinCount);
    }

    [Theory]
    [MemberData(nameof(NotFiles))]
    public async Task WhatStandsInTheSavesPlaceAndIsNoFileEndsTheStartAtOnceWithWhatItIs(string what, string words)
    {
        var folder = what == "a name too long" ? data[new string('n', 300)] : data.Location;
        if (what == "a pipe")
            Disks.MakePipe(SavePath);
        else if (what == "a folder")
            Directory.CreateDirectory(SavePath);
        var pauses = new List<TimeSpan>();
        var file = new SaveFile(folder, HeadlessGame.SaveKey, new Log(_ => { })) { Pause = pauses.Add };

        var reading = Task.Run(file.GetData).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        var error = await Assert.ThrowsAsync<SaveUnreadableException>(() => reading);
        Assert.Contains($"cannot be opened: {words} Tessella Quest ends", error.Message);
        Assert.Empty(pauses);
        if (what != "a name too long")
            Assert.Equal([SavePath], Directory.GetFileSystemEntries(data["Save"]));
    }

    [Fact]
    public void ASaveHeldByAnotherProgramEndsTheStartUnchangedAndIsReadWhenLetGo()
    {
        Launch().Profile.CoinCount = 7;
        var before = File.ReadAllBytes(SavePath);
        using (new FileStream(SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            var error = Assert.Throws<SaveUnreadableException>(() => Launch());
            Assert.Contains("cannot be opened", error.Message);
        }

        Assert.Equal([SavePath], Directory.GetFiles(data["Save"]));
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal(7, Launch().Profile.CoinCount);
    }

    [Fact]
    public void WithoutTheSaveFileChangesAreAnnouncedAndNothingIsWritten()
    {
        var game = Launch(options => options with { UseLocalSaveFile = false });

        Assert.Equal(1, game.CountRefreshes(() => game.Profile.CoinCount++));
        Assert.Equal(100000, game.Profile.CoinCount);
        Assert.Empty(Directory.GetFileSystemEntries(data.Location));
    }

    static string Encrypt(string json)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(HeadlessGame.SaveKey);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(json), PaddingMode.PKCS7));
    }

    HeadlessGame Launch(Func<GameOptions, GameOptions>? options = null) =>
        new(dataFolder: data.Location, options: options);

    void Plant(string text)
    {
        Directory.CreateDirectory(data["Save"]);
        File.WriteAllText(SavePath, text);
    }
}
