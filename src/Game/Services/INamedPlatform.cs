namespace TessellaQuest.Game.Services;

/// <summary>
/// A platform layer as a phone has one: called by method name, with texts and numbers, and answering through the
/// methods of <see cref="PlatformByName"/>. The names, arguments and messages are the layer's, spelt as it spells them.
/// </summary>
interface INamedPlatform
{
    /// <summary>In pixels.</summary>
    (int Width, int Height) ScreenSize { get; }

    void Connect(PlatformByName bridge);

    void Call(string method);

    void Call(string method, string text);

    void Call(string method, int number);

    void Call(string method, int first, int second);

    bool CallBool(string method);

    void Log(string text);

    void Quit();
}
