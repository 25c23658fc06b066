using TessellaQuest.Game.Services;

namespace TessellaQuest.Headless;

/// <summary>
/// A platform layer that only notes what it is asked, by name as a phone's layer is asked; whoever drives the game
/// gives its answers through <see cref="Listener"/>.
/// </summary>
sealed class RecordingPlatform : INamedPlatform
{
    /// <summary>Each call as its method and arguments, with blanks between: "AnalyticsLevelStart 3".</summary>
    public List<string> Calls { get; } = [];

    public List<string> LogLines { get; } = [];

    public bool HasVideo { get; set; } = true;

    public bool HasQuit { get; private set; }

    public PlatformByName Listener { get; private set; } = null!;

    public (int Width, int Height) ScreenSize => (405, 720);

    public void Connect(PlatformByName bridge) => Listener = bridge;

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
