using System.Text;
using SDL;

namespace TessellaQuest.Desktop;

/// <summary>
/// Tells a player who started the game from an icon why it ended: nobody reads standard error there.
/// </summary>
static unsafe class Alert
{
    /// <summary>Shows a native message box and waits for it to be closed; without a display it does nothing.</summary>
    public static void Show(string message)
    {
        var title = Encoding.UTF8.GetBytes(Video.Window.Title + "\0");
        var text = Encoding.UTF8.GetBytes(message + "\0");
        fixed (byte* titleBytes = title, textBytes = text)
            SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, titleBytes, textBytes, null);
    }
}
