namespace TessellaQuest.Game.Services;

/// <summary>The device's side of the bridge: advertisements, purchases and analytics, called by name.</summary>
interface IPlatform
{
    /// <summary>In pixels.</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>Names who takes the platform's messages, which must arrive on the game's thread.</summary>
    void Connect(IPlatformListener listener);

    void Call(string method);

    void Call(string method, string text);

    void Call(string method, int number);

    void Call(string method, int first, int second);

    bool CallBool(string method);

    void Log(string text);

    void Quit();
}
