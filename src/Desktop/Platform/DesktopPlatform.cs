using TessellaQuest.Game.Scenes;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Desktop.Platform;

/// <summary>
/// Hosts the game as a phone would, with no advertisements, payments or network: every call is a line in a log, and
/// those that need an answer open a sheet on a stage of its own, in front of the game's.
/// </summary>
sealed class DesktopPlatform : IPlatform
{
    readonly LogFile log;
    readonly Func<Vector2> screenSize;
    readonly Canvas canvas;
    IPlatformListener? listener;
    VideoCard? video;
    bool toldOfSaving;
    bool toldOfRecovery;

    public DesktopPlatform(StageHost host, Launch launch, Func<Vector2> screenSize)
    {
        (log, this.screenSize) = (launch.OpenLog("platform.log", host.WallClock), screenSize);
        Game = new TessellaGame(host, launch.Options, this);
        Sheets = new Stage(host);
        Sheets.Camera.ShowAtLeast(Game.Stage.Camera.Size.X);
        canvas = new Canvas(Sheets.Scene, SortingLayer.UI);
        if (launch.UpdateFolder is { } folder)
            listener!.HotFix(folder);
    }

    public TessellaGame Game { get; }

    public Stage Sheets { get; }

    /// <summary>Where the player's input goes: to a sheet while one is open.</summary>
    public Input Input => ShowsSheet ? Sheets.Input : Game.Stage.Input;

    public bool HasQuit { get; private set; }

    /// <summary>Two clicks within one frame both reach the game, but they open only one sheet.</summary>
    bool ShowsSheet => canvas.Children.Count > 0;

    public void Step()
    {
        var input = Input;
        if (video is not { IsAlive: true })
            Game.Stage.Step();
        Sheets.Step();
        TellOfSaving();
        if (Input != input)
            input.CancelPress();
    }

    public void Connect(IPlatformListener listener) => this.listener = listener;

    public void ShowInterstitial(string page) => Write(PlatformMethods.ShowInterstitial, page);

    public void HideInterstitial() => Write(PlatformMethods.HideInterstitial);

    public void ShowNative() => Write(PlatformMethods.ShowNative, (int)screenSize().X, (int)screenSize().Y);

    public void HideNative() => Write(PlatformMethods.HideNative);

    public void ShowBanner() => Write(PlatformMethods.ShowBanner);

    /// <summary>The video card is always at hand.</summary>
    public bool HasVideo()
    {
        Write(PlatformMethods.HasVideo);
        return true;
    }

    public void ShowVideo(bool rewardAtEnd)
    {
        Write(PlatformMethods.ShowVideo);
        if (!ShowsSheet)
            video = new VideoCard(canvas, Game.Services, rewardAtEnd);
    }

    public void Pay(string productId)
    {
        Write(PlatformMethods.Pay, productId);
        if (!ShowsSheet)
            OfferToPay(productId);
    }

    public void BuyProp(string name) => Write(PlatformMethods.BuyProp, name);

    public void Use(string name) => Write(PlatformMethods.Use, name);

    public void AnalyticsLevelStart(int level) => Write(PlatformMethods.AnalyticsLevelStart, level);

    public void AnalyticsLevelFinish(int level) => Write(PlatformMethods.AnalyticsLevelFinish, level);

    public void AnalyticsLevelFailed(int level) => Write(PlatformMethods.AnalyticsLevelFailed, level);

    public void OnBackPressed()
    {
        Write(PlatformMethods.OnBackPressed);
        if (!ShowsSheet)
            _ = new LeaveSheet(canvas, Game.Services, leave => listener!.QuitDialogAnswered(leave));
    }

    public void Log(string text) => log.Write($"Log({text.ReplaceLineEndings(" ")})");

    public void Quit() => HasQuit = true;

    void OfferToPay(string productId)
    {
        if (Products.Find(productId) is { } product)
            _ = new PaySheet(canvas, Game.Services, product, Settle);
        else
            Settle(confirmed: false);

        void Settle(bool confirmed)
        {
            if (confirmed)
                listener!.BuySuccess(productId);
            else
                listener!.BuyCoinsResult(productId);
        }
    }

    /// <summary>Each once, so that a player on a full disk is not stopped at every move.</summary>
    void TellOfSaving()
    {
        var profile = Game.Services.Profile;
        if (ShowsSheet)
            return;
        if (!toldOfRecovery && profile.SaveRecovery is { } recovery)
        {
            Tell(recovery.Title, recovery.Describe(Game.Stage.WallClock.LocalTimeZone));
            toldOfRecovery = true;
        }
        else if (!toldOfSaving && profile.SaveProblem is { } problem)
        {
            Tell("Not saved", problem);
            toldOfSaving = true;
        }
    }

    void Tell(string title, string text)
    {
        log.Write($"Notice({title}: {text})");
        _ = new NoticeSheet(canvas, Game.Services, title, text);
    }

    /// <summary>Under the names that a phone's platform layer answers to, so that its log reads the same.</summary>
    void Write(string method, params ReadOnlySpan<object> arguments) =>
        log.Write($"{method}({string.Join(", ", arguments)})");
}
