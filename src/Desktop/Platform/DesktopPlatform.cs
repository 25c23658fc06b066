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

    public DesktopPlatform(StageHost host, Launch launch, Func<Vector2> screenSize)
    {
        (log, this.screenSize) = (launch.OpenLog("platform.log", host.WallClock), screenSize);
        Game = new TessellaGame(host, launch.Options, this);
        Sheets = new Stage(host);
        Sheets.Camera.ShowAtLeast(Game.Stage.Camera.Size.X);
        canvas = new Canvas(Sheets.Scene, SortingLayer.UI);
        if (launch.UpdateFolder is { } folder)
            Send(SdkData.HotFix, folder);
    }

    public TessellaGame Game { get; }

    public Stage Sheets { get; }

    /// <summary>Where the player's input goes: to a sheet while one is open.</summary>
    public Input Input => ShowsSheet ? Sheets.Input : Game.Stage.Input;

    public bool HasQuit { get; private set; }

    public (int Width, int Height) ScreenSize => ((int)screenSize().X, (int)screenSize().Y);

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

    public void Call(string method)
    {
        log.Write($"{method}()");
        if (ShowsSheet)
            return;
        if (method == "ShowVideo")
            video = new VideoCard(canvas, Game.Services);
        else if (method == "onBackPressed")
            _ = new LeaveSheet(canvas, Game.Services, leave => listener!.OnDialogPopUpCallBack(leave ? "0" : "1"));
    }

    public void Call(string method, string text)
    {
        log.Write($"{method}({text})");
        if (method == "Pay" && !ShowsSheet)
            Pay(text);
    }

    public void Call(string method, int number) => log.Write($"{method}({number})");

    public void Call(string method, int first, int second) => log.Write($"{method}({first}, {second})");

    public bool CallBool(string method)
    {
        log.Write($"{method}()");
        return method == "HasVideo";
    }

    public void Log(string text) => log.Write($"Log({text.ReplaceLineEndings(" ")})");

    public void Quit() => HasQuit = true;

    void Pay(string productId)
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
                Send(SdkData.BuyCoinsResult, productId);
        }
    }

    /// <summary>Once, so that a player on a full disk is not stopped at every move.</summary>
    void TellOfSaving()
    {
        if (toldOfSaving || ShowsSheet || Game.Services.Profile.SaveProblem is not { } problem)
            return;
        _ = new NoticeSheet(canvas, Game.Services, "Not saved", problem);
        toldOfSaving = true;
    }

    void Send(int id, string text) => listener!.OnSdkMessage(new SdkData(id, StringValue: text).ToJson());
}
