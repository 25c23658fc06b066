using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using static TessellaQuest.Tests.Services.SaveFolder;

namespace TessellaQuest.Tests.Services;

/// <summary>What a write of the profile replaces, and how surely it reaches the disk.</summary>
public sealed class SaveReplacementTests : IDisposable
{
    readonly SaveFolder data = new();
    readonly List<string> logged = [];

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Whatever stands in the place of the save or its copy, or at the end of their links, is replaced only if it is a
    /// file: anything else is named in one line and left as it was, and a save that cannot be written says so.
    /// </summary>
    [Theory]
    [InlineData("GameData.sav.copy", "link to a pipe")]
    [InlineData("GameData.sav.copy", "link to a device")]
    [InlineData("GameData.sav.copy", "link to a folder")]
    [InlineData("GameData.sav.copy", "device")]
    [InlineData("GameData.sav", "link to a pipe")]
    [InlineData("GameData.sav", "link to a device")]
    [InlineData("GameData.sav", "folder")]
    public async Task OnlyAFileIsReplacedWhereverTheLinksLead(string name, string kind)
    {
        var game = data.Launch();
        game.Profile.CoinCount = 7;
        var path = data["Save/" + name];
        File.Delete(path);
        var target = OddFiles.Make(kind, path);

        // A start over a save that is no file ends at once, so the save is swapped under a game that plays.
        if (name == "GameData.sav.copy")
            game = await Start();
        await OddFiles.Soon(() => game.Profile.CoinCount = 8);

        Assert.Equal(Standing.Other, FileKind.At(target));
        Assert.Equal(target == path ? null : target, new FileInfo(path).LinkTarget);
        var refused = $"{path} {(target == path ? "" : $"leads to {target}, which ")}is not a file, so the game leaves "
            + "it as it is.";
        Assert.Single(game.LogLines, line => line.EndsWith(refused));
        if (name == "GameData.sav")
            Assert.Contains(refused, game.Profile.SaveProblem);
        else
            Assert.Equal(8, Decode(data.SavePath).CoinCount);
    }

    /// <summary>A ".." in a link goes up from where the system finds the folder before it, not from its name.</summary>
    [Fact]
    public async Task ALinkIsFollowedAsTheSystemFollowsIt()
    {
        data.Launch().Profile.CoinCount = 7;
        Directory.CreateDirectory(data["far/deep"]);
        Disks.MakePipe(data["far/pipe"]);
        File.CreateSymbolicLink(data["Save/sub"], "../far/deep");
        File.Delete(data.CopyPath);
        File.CreateSymbolicLink(data.CopyPath, "sub/../pipe");

        var game = await Start();
        await OddFiles.Soon(() => game.Profile.CoinCount = 8);

        Assert.Equal(Standing.Other, FileKind.At(data["far/pipe"]));
        Assert.Equal(Standing.Nothing, FileKind.At(data["Save/pipe"]));
        Assert.Contains(game.LogLines, line => line.EndsWith($"leads to {data["far/pipe"]}, which is not a file, so the "
            + "game leaves it as it is."));
    }

    /// <summary>A pipe is not even opened, for that alone would let a program waiting at its other end go on.</summary>
    [Fact]
    public async Task APipeInTheCopysPlaceIsNotOpened()
    {
        data.Launch();
        File.Delete(data.CopyPath);
        Disks.MakePipe(data.CopyPath);
        var cancel = TestContext.Current.CancellationToken;
        var writer = Task.Run(() => File.WriteAllText(data.CopyPath, "waits for a reader"), cancel);

        await Start();
        await Task.Delay(200, cancel);
        Assert.False(writer.IsCompleted);

        using (new FileStream(data.CopyPath, FileMode.Open, FileAccess.Read))
            await writer.WaitAsync(TimeSpan.FromSeconds(20), cancel);
    }

    /// <summary>A damaged copy that is no file is not moved aside, and the player is told where it really is.</summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("link to a folder")]
    public async Task ACopyThatIsAFolderBesideNoSaveIsToldWhereItIs(string kind)
    {
        var folder = OddFiles.Make(kind, data.CopyPath);

        var game = await Start();

        Assert.EndsWith($"The damaged file is kept as {folder}.", game.Profile.SaveRecovery!.Describe(TimeZoneInfo.Utc));
        Assert.True(Directory.Exists(folder));
        Assert.Equal(1000, Decode(data.SavePath).CoinCount);
    }

    /// <summary>
    /// The damaged save is set aside as the game starts, before a new one can be written, so that the notice names
    /// where it is even on a full disk.
    /// </summary>
    [Fact]
    public void TheNoticeNamesWhereTheDamagedSaveIsOnAFullDisk()
    {
        using var disks = new Disks();
        disks.Fill(data["Save"])();
        data.Plant("damaged");
        data.Plant("damaged too", data.CopyPath);
        FillUp(data["Save/filler"]);

        var game = data.Launch();

        Assert.Equal(data.SavePath + ".unreadable1", game.Profile.SaveRecovery!.KeptAs);
        Assert.Equal("damaged", File.ReadAllText(data.SavePath + ".unreadable1"));
        Assert.NotNull(game.Profile.SaveProblem);
    }

    /// <summary>
    /// A damaged save that cannot be moved aside at the start is not written over later: the move is tried again first,
    /// and the write waits for it.
    /// </summary>
    [Fact]
    public void ADamagedSaveThatCouldNotBeSetAsideIsNeverWrittenOver()
    {
        data.Plant("damaged");
        data.Plant("damaged too", data.CopyPath);
        HeadlessGame game;
        using (var disks = new Disks())
        {
            disks.MakeReadOnly(data["Save"]);
            game = data.Launch();
            Assert.Equal(data.SavePath, game.Profile.SaveRecovery!.KeptAs);
            Assert.Equal("damaged", File.ReadAllText(data.SavePath));
        }

        game.Profile.CoinCount = 5;

        Assert.Equal("damaged", File.ReadAllText(data.SavePath + ".unreadable1"));
        Assert.Equal("damaged too", File.ReadAllText(data.CopyPath + ".unreadable1"));
        Assert.Equal(5, Decode(data.SavePath).CoinCount);
        Assert.Equal(data.SavePath + ".unreadable1", game.Profile.SaveRecovery!.KeptAs);
    }

    /// <summary>
    /// Where the save is gone or damaged, a copy that this user may not open may be all that is left, and ends the
    /// start; nothing is moved.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("damaged")]
    public void ACopyThatCannotBeOpenedBesideNoWholeSaveEndsTheStartAndIsKept(string? save)
    {
        data.Launch().Profile.CoinCount = 7;
        File.Delete(data.SavePath);
        if (save is not null)
            data.Plant(save);
        var file = new SaveFile(data.Location, HeadlessGame.SaveKey, new Log(logged.Add))
        {
            Open = path => path == data.CopyPath
                ? throw new UnauthorizedAccessException($"Access to {path} is denied.")
                : PlainFile.OpenRead(path),
            Pause = _ => { },
        };

        var refusal = Assert.Throws<SaveUnreadableException>(file.Load);
        Assert.StartsWith($"The copy of the saved game {data.CopyPath} cannot be opened: this user may not read it.",
            refusal.Message);
        Assert.Equal(7, Decode(data.CopyPath).CoinCount);
        Assert.Equal(save is null ? [data.CopyPath] : [data.SavePath, data.CopyPath],
            Directory.GetFiles(data["Save"]).Order());
        Assert.Equal("Fault: " + refusal.Message, logged[^1]);
    }

    /// <summary>A copy that is a link was saved when what it leads to was, and is written again till it is whole.</summary>
    [Fact]
    public async Task ALinkedCopyIsDatedByItsTargetAndAFailedOneIsTriedAgain()
    {
        data.Launch().Profile.CoinCount = 7;
        var target = data["elsewhere/copy"];
        Directory.CreateDirectory(data["elsewhere"]);
        File.Move(data.CopyPath, target);
        File.CreateSymbolicLink(data.CopyPath, target);
        File.SetLastWriteTimeUtc(target, new DateTime(2026, 3, 3, 14, 5, 0, DateTimeKind.Utc));
        data.Plant("damaged");

        var game = await Start();
        Assert.Equal(new DateTimeOffset(2026, 3, 3, 14, 5, 0, TimeSpan.Zero), game.Profile.SaveRecovery!.CopySavedAt);

        var file = new SaveFile(data.Location, HeadlessGame.SaveKey, new Log(logged.Add));
        var profile = file.Load()!;
        File.Delete(target);
        Disks.MakePipe(target);
        Assert.False(file.SetData(profile with { CoinCount = 8 }));
        Assert.Equal(8, Decode(data.SavePath).CoinCount);
        Assert.Null(file.Problem);
    }

    /// <summary>Each rename is flushed into its folder, and a new save folder into the data folder.</summary>
    [Fact]
    public void TheFolderIsFlushedAfterEachRename()
    {
        List<string> flushes = [];
        var file = new SaveFile(data.Location, HeadlessGame.SaveKey, new Log(logged.Add), Flushed);

        file.SetData(new GameData { LevelProgress = 1 });
        data.Plant("damaged");
        file = new SaveFile(data.Location, HeadlessGame.SaveKey, new Log(logged.Add), Flushed);
        var restored = file.Load()!;
        file.SetData(restored with { CoinCount = 3 });

        // What each flush finds in its folder, drafts aside.
        Assert.Equal(
        [
            "the data folder",
            "GameData.sav",
            "GameData.sav GameData.sav.copy",
            "GameData.sav.copy GameData.sav.unreadable1",
            "GameData.sav GameData.sav.copy GameData.sav.unreadable1",
            "GameData.sav GameData.sav.copy GameData.sav.unreadable1",
        ], flushes);

        void Flushed(string folder) => flushes.Add(folder == data.Location
            ? "the data folder"
            : string.Join(' ', Directory.GetFiles(folder).Select(Path.GetFileName).Where(IsNoDraft).Order()));

        static bool IsNoDraft(string? name) => !name!.EndsWith(".new");
    }

    /// <summary>The flush itself: a folder is written to the disk, and one that is not there cannot be.</summary>
    [Fact]
    public void AFolderIsFlushedAndAMissingOneSaysSo()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows journals its renames, and flushes no folder.");
        Folders.Flush(data.Location);

        var missing = data["missing"];
        var error = Assert.Throws<IOException>(() => Folders.Flush(missing));
        Assert.StartsWith($"{missing} cannot be written to the disk: ", error.Message);
    }

    /// <summary>A folder that the disk fails to flush holds the renamed file all the same, and says so in the log.</summary>
    [Fact]
    public void AFailedFlushOfTheFolderIsLoggedAndTheWriteStands()
    {
        data.Launch();
        data.Plant("damaged");
        var file = new SaveFile(
            data.Location, HeadlessGame.SaveKey, new Log(logged.Add), _ => throw new IOException("The disk failed."));
        var restored = file.Load()!;

        Assert.True(file.SetData(restored with { CoinCount = 3 }));
        Assert.Equal(3, Decode(data.SavePath).CoinCount);
        Assert.Equal(data.SavePath + ".unreadable1", file.Recovery!.KeptAs);
        Assert.Null(file.Problem);
        Assert.Contains("Fault: The disk failed.", logged);
    }

    [Fact]
    public void TheDraftsThatAKillLeftAreClearedAtTheStart()
    {
        data.Launch();
        string[] drafts = ["GameData.sav.4242.new", "GameData.sav.copy.4243.new"];
        foreach (var draft in drafts)
            File.WriteAllText(data["Save/" + draft], "half");
        File.WriteAllText(data["Save/GameData.sav.mine.new"], "the player's");
        Disks.MakePipe(data["Save/GameData.sav.4244.new"]);

        data.Launch();

        Assert.Equal(
            ["GameData.sav", "GameData.sav.4244.new", "GameData.sav.copy", "GameData.sav.mine.new"],
            Directory.GetFileSystemEntries(data["Save"]).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Only a lock that another holds keeps the save shut; a file system that takes no flock (NFS without its lock
    /// service, and others) is read all the same, start after start.
    /// </summary>
    [Theory]
    [InlineData("ENOLCK", 37, true)]
    [InlineData("EINVAL", 22, true)]
    [InlineData("EOPNOTSUPP", 95, true)]
    [InlineData("EWOULDBLOCK", 11, false)]
    public void OnlyALockHeldElsewhereKeepsTheSaveShut(string name, int error, bool read)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), $"{name} is numbered here as on Linux.");
        data.Launch().Profile.CoinCount = 7;
        var file = new SaveFile(data.Location, HeadlessGame.SaveKey, new Log(logged.Add))
        {
            Open = path => PlainFile.OpenRead(path, Failing),
            Pause = _ => { },
        };

        if (read)
        {
            Assert.Equal(7, file.Load()?.CoinCount);
        }
        else
        {
            var refusal = Assert.Throws<SaveUnreadableException>(file.Load);
            Assert.Contains("is being used by another process", refusal.Message);
        }

        int Failing(SafeFileHandle handle, int operation)
        {
            Marshal.SetLastPInvokeError(error);
            return -1;
        }
    }

    /// <summary>A profile that the next start would refuse is the game's own fault, and never reaches the disk.</summary>
    [Theory]
    [InlineData("levelProgress is 302, not 1 to 301.")]
    [InlineData("coinCount is -1, below zero.")]
    [InlineData("hotfixPath is 4097 characters long, longer than any path.")]
    [InlineData("totalPayMoney is NaN, no amount at all.")]
    public void AProfileOutOfBoundsIsNotWritten(string fault)
    {
        var game = data.Launch();
        var before = File.ReadAllText(data.SavePath);

        if (fault.StartsWith("level"))
            game.Profile.LevelProgress = ProfileBounds.HighestLevel + 1;
        else if (fault.StartsWith("coin"))
            game.Profile.AddCoins(-1001);
        else if (fault.StartsWith("total"))
            game.Profile.TotalPayMoney = float.NaN;
        else
            game.Profile.HotfixPath = new string('u', ProfileBounds.LongestPath + 1);

        var said = $"The game made a profile that it would not read back, so it is not saved: {fault}";
        Assert.Equal(said, game.Profile.OwnFault);
        Assert.Equal("Fault: " + said, game.LogLines[^1]);
        Assert.Equal([before, before], [File.ReadAllText(data.SavePath), File.ReadAllText(data.CopyPath)]);
        Assert.Null(game.Profile.SaveProblem);
    }

    /// <summary>Nor at the close, where a failed write is tried once more.</summary>
    [Fact]
    public void AProfileOutOfBoundsIsNotWrittenAtTheCloseEither()
    {
        var game = data.Launch();
        using (var disks = new Disks())
        {
            disks.MakeReadOnly(data["Save"]);
            game.Profile.CoinCount = 5;
        }

        game.Profile.AddCoins(-6);
        game.Profile.SaveBeforeClosing();

        Assert.Equal((1000, 1000), (Decode(data.SavePath).CoinCount, Decode(data.CopyPath).CoinCount));
        Assert.EndsWith("coinCount is -1, below zero.", game.Profile.OwnFault);
    }

    static void FillUp(string filler)
    {
        using var stream = File.Create(filler);
        try
        {
            while (true)
                stream.Write(new byte[4096]);
        }
        catch (IOException)
        {
        }
    }

    Task<HeadlessGame> Start() => Task.Run(() => data.Launch())
        .WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
}
