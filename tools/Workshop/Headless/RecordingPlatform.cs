using TessellaQuest.Game.Services;

namespace TessellaQuest.Workshop.Headless;

/// <summary>A platform layer that only notes what it is asked; whoever drives the game gives its answers.</summary>
sealed class RecordingPlatform : IPlatform
{
    /// <summary>Each call as its method and arguments, with blanks between: "AnalyticsLevelStart 3".</summary>
    public List<string> Calls { get; } = [];

    public List<string> LogLines { get; } = [];

    public bool HasVideo { get; set; } = true;

    public bool HasQuit { get; private set; }

    public IPlatformListener Listener { get; private set; } = null!;

    public (int Width, int Height) ScreenSize => (405, 720);

    public void Connect(IPlatformListener listener) => Listener = listener;

    public void Call(string method) => Calls.Add(method);

    public void Call(string method, string text) => Calls.Add($"{method} {text}");

    public void Call(string method, int number) => Calls.Add($"{method} {number}");

    public void Call(string method, int first, int second) => Calls.Add($"{method} {first} {second}");

    public bool CallBool(string method)
    {
        Calls.Add(method);
        return HasVideo;
    }

    public void Log(string text) => LogLines.Add(text);

    public void Quit() => HasQuit = true;
}
