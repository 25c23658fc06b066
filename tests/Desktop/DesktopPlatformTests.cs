/*
 * Runs the whole `DesktopPlatform` on a headless host, with a temporary data folder and a
 * hand-driven clock, and checks the sheets it shows over the game: purchase, video, leaving and
 * notices. The constructor calls `Start`, a test asks for something through `Sdk` or `Profile`,
 * and `Run` and `Click` then move time and input on. The outcome is read from the profile, the
 * sheets' scene, the game's log or the files. `Start` may be called again on the same folder,
 * which stands for a restart.
 */
using TessellaQuest.Desktop;
using TessellaQuest.Desktop.Platform;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using TessellaQuest.Tests.Runtime;
using TessellaQuest.Tests.Services;

namespace TessellaQuest.Tests.Desktop;

public sealed class DesktopPlatformTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    /// <summary>
    /// Two hours ahead of UTC, whatever zone the machine has, so that a time shown to the player
    /// can be compared exactly.
    /// </summary>
    readonly ManualClock clock = new()
    {
        Zone = TimeZoneInfo.CreateCustomTimeZone("Bakery", TimeSpan.FromHours(2), "Bakery", "Bakery"),
    };
    readonly List<string> gameLog = [];
    DesktopPlatform platform;

    public DesktopPlatformTests() => platform = Start("updates \"new\"");

    AndroidSdkManager Sdk => platform.Game.Services.Sdk;

    GameDataManager Profile => platform.Game.Services.Profile;

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void APurchaseIsGrantedOnceOnConfirmingAndNotOnCancelling()
    {
        var product = Products.SalesPack3;
        Sdk.Buy(product.Id);
        Click("ButtonCancel");
        Assert.Contains("buyCoinsResult:" + product.Id, gameLog);
        Assert.Equal((1000, false), (Profile.CoinCount, Profile.RemoveAds));

        // Asking twice must leave one sheet, or `Click` would find two buttons and throw;
        // confirming twice must pay once. Afterwards input is back with the game's own stage.
        Sdk.Buy(product.Id);
        Sdk.Buy(product.Id);
        Click("ButtonConfirm", times: 2);
        Assert.Equal((1000 + product.Coins, true), (Profile.CoinCount, Profile.RemoveAds));
        Assert.Same(platform.Game.Stage.Input, platform.Input);
    }

    [Theory]
    [InlineData(8, 0)]
    [InlineData(null, CoinAward.WatchVideo)]
    public void TheVideoCardStopsGameTimeAndPaysUnlessClosedEarly(int? closeAfter, int reward)
    {
        // The game's frame number must stand still while the card runs. Closing after 8 seconds
        // pays nothing; left alone, the card pays within 10 + 5 = 15 seconds.
        var frame = platform.Game.Stage.Frame;
        Sdk.ShowVideo(autoAddCoin: true, button: null);
        Run(closeAfter ?? 10);
        Assert.Equal(frame, platform.Game.Stage.Frame);

        if (closeAfter is not null)
            platform.Input.Send(Key.Escape);
        Run(5);
        Assert.Equal(1000 + reward, Profile.CoinCount);
    }

    /// <summary>The win panel doubles its pay at the click; the other video buttons pay for a full ring alone.</summary>
    [Theory]
    [InlineData(true, "Wait until the ring is full for your reward.")]
    [InlineData(false, "Your reward is yours already, so close it when you like.")]
    public void TheVideoCardSaysWhetherItsRewardWaitsForTheFullRing(bool autoAddCoin, string note)
    {
        Sdk.ShowVideo(autoAddCoin, button: null);
        Run(0.5f);
        var card = Assert.Single(HeadlessGame.Active(platform.Sheets.Scene).OfType<VideoCard>());
        Assert.Contains(note, HeadlessGame.Active(card).OfType<Label>().Select(label => label.Text));
    }

    [Theory]
    [InlineData("ButtonStay", false)]
    [InlineData("ButtonLeave", true)]
    public void TheBackKeyAsksBeforeLeaving(string answer, bool quits)
    {
        Sdk.OnBackPressed();
        Click(answer);
        Assert.Equal(quits, platform.HasQuit);
    }

    /// <summary>A sheet has a stage of its own, in front of the game's: the key reaches nothing beneath it.</summary>
    [Theory]
    [InlineData("pay")]
    [InlineData("video")]
    [InlineData("leave")]
    public void TheBackKeyDeclinesASheetAloneAndLeavesTheStoreBeneathItOpen(string sheet)
    {
        var store = platform.Game.Panels.ShowPanel(UIType.Store);
        Run(0.5f);
        if (sheet == "pay")
            Sdk.Buy(Products.SalesPack3.Id);
        else if (sheet == "video")
            Sdk.ShowVideo(autoAddCoin: true, button: null);
        else
            Sdk.OnBackPressed();
        Run(0.5f);

        platform.Input.Send(Key.Escape);
        Run(1);
        // Sheets hang below the scene's canvases, so an empty list of the canvases' children means
        // that no sheet is left.
        Assert.Empty(platform.Sheets.Scene.Children.SelectMany(canvas => canvas.Children));
        Assert.Equal((true, 1000, false), (store is { IsAlive: true }, Profile.CoinCount, platform.HasQuit));
        Assert.Same(store, platform.Game.Panels.GetPanel(UIType.Store));
    }

    [Fact]
    public void AProfileThatCannotBeSavedIsToldOnceInWordsThatSayWhatToDo()
    {
        using var disks = new Disks();
        disks.MakeReadOnly(Path.Combine(folder.FullName, "Save"));
        Profile.CoinCount = 5;
        Run(0.5f);
        var notice = Assert.Single(HeadlessGame.Active(platform.Sheets.Scene).OfType<NoticeSheet>());
        Assert.Contains(HeadlessGame.Active(notice).OfType<Label>(), label => label.Text.EndsWith(
            "Save cannot be written to. Let the game write there, and the game saves again within seconds."));

        Click("ButtonOK");
        // A further change cannot be saved either, but must raise no second notice, and the
        // profile in memory keeps it.
        Profile.CoinCount = 6;
        Run(1);
        Assert.Empty(HeadlessGame.Active(platform.Sheets.Scene).OfType<NoticeSheet>());
        Assert.Equal(6, Profile.CoinCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedProfileIsToldOnceAtTheStartWithTheTimeOfItsCopyInThePlayersZone(bool copyIsWhole)
    {
        Profile.CoinCount = 4321;
        var save = Path.Combine(folder.FullName, "Save", "GameData.sav");
        // 14:05 UTC is 16:05 in the clock's zone, the time the notice must give.
        File.SetLastWriteTimeUtc(save + ".copy", new DateTime(2026, 3, 3, 14, 5, 0, DateTimeKind.Utc));
        File.WriteAllText(save, "damaged");
        if (!copyIsWhole)
            File.WriteAllText(save + ".copy", "damaged too");

        Start();
        var notice = Assert.Single(HeadlessGame.Active(platform.Sheets.Scene).OfType<NoticeSheet>());
        var told = HeadlessGame.Active(notice).OfType<Label>().Select(label => label.Text).ToList();
        Assert.Equal(copyIsWhole ? (4321, "Profile restored") : (1000, "New game"), (Profile.CoinCount, told[0]));
        Assert.Contains(
            copyIsWhole
                ? "Your profile was damaged, so the copy saved at 16:05 on 3 March 2026 is back in its place."
                : "Your profile was damaged, and no copy of it was whole, so a new game starts. The damaged file is "
                    + $"kept as {save}.unreadable1.",
            told);

        Click("ButtonOK");
        Profile.CoinCount = 5;
        Run(1);
        Assert.Empty(HeadlessGame.Active(platform.Sheets.Scene).OfType<NoticeSheet>());
    }

    [Fact]
    public void TheUpdateFolderReachesTheProfile() => Assert.Equal("updates \"new\"", Profile.HotfixPath);

    [Fact]
    public void EveryCallIsOneLineInALogThatStaysSmall()
    {
        // The lengths 50n² for n up to 199 add up to some 132 million characters, which the files
        // may not keep beyond the limit checked at the end.
        for (var line = 0; line < 200; line++)
            Sdk.SLogI(new string('x', 50 * line * line));
        Sdk.ShowNative();
        Sdk.AnalyticsLevelStart(3);
        Sdk.SLogI("two\nlines");

        var lines = File.ReadAllLines(Path.Combine(folder.FullName, "platform.log"));
        // The two fields before each call are cut off. The first call reports the size that
        // `Start` gives the platform, and the line break in the last has become a space.
        Assert.Equal(
            ["ShowNative(405, 720)", "AnalyticsLevelStart(3)", "Log(two lines)"],
            lines[^3..].Select(line => line.Split(' ', 3)[2]));
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), LogFile.MaxBytes, 2.1 * LogFile.MaxBytes);
    }

    DesktopPlatform Start(string? updates = null)
    {
        var host = Stages.Host with { WallClock = clock, Log = new Log(gameLog.Add) };
        var launch = new Launch(new GameOptions(folder.FullName, HeadlessGame.SaveKey), 1, updates);
        // The field is set before `Run`, which steps whatever platform it holds; during a restart
        // that would otherwise be the earlier one.
        platform = new DesktopPlatform(host, launch, () => new Vector2(405, 720));
        Run(0.1f);
        host.Log.Enabled = true;
        return platform;
    }

    /// <summary>
    /// Half a second on either side lets a sheet arrive and its answer take effect. `Single` throws
    /// unless exactly one active object has the name, and with `times` above 1 the clicks go out
    /// with no step between them.
    /// </summary>
    void Click(string name, int times = 1)
    {
        Run(0.5f);
        var button = HeadlessGame.Active(platform.Sheets.Scene).Single(found => found.Name == name);
        var at = platform.Sheets.Camera.WorldToScreen(button.Position);
        for (var click = 0; click < times; click++)
        {
            platform.Input.Send(PointerPhase.Down, at);
            platform.Input.Send(PointerPhase.Up, at);
        }

        Run(0.5f);
    }

    /// <summary>
    /// The clock moves one frame's time before each step, so wall time and frames keep together; a
    /// fractional number of frames is rounded up.
    /// </summary>
    void Run(float seconds)
    {
        for (var frame = 0; frame < seconds * Stage.FramesPerSecond; frame++)
        {
            clock.Advance(Stage.DeltaTime);
            platform.Step();
        }
    }
}
