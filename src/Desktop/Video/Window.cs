using SDL;
using static SDL.SDL3;

namespace TessellaQuest.Desktop.Video;

/// <summary>The game's window. It starts hidden.</summary>
sealed unsafe class Window : IDisposable
{
    public const string Title = "Tessella Quest";

    /// <summary>
    /// How much of the desktop's height the window takes at first; the rest leaves room for its frame.
    /// </summary>
    const float ShareOfDisplay = 0.88f;

    const int MinimumSide = 240;
    const string Offscreen = "offscreen";

    Window(int width, int height, SDL_WindowFlags flags) => Handle = Sdl.Check(
        SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN), "open a window");

    public static bool HasDisplay => SDL_GetCurrentVideoDriver() != Offscreen;

    public SDL_Window* Handle { get; }

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>In pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>The largest picture that fits, centred and on whole pixels.</summary>
    public Rect Viewport
    {
        get
        {
            var room = Size;
            var size = Vector2.Round(Vector2.Min(room, new Vector2(room.Y * Camera.Aspect, room.X / Camera.Aspect)));
            var corner = Vector2.Truncate((room - size) / 2);
            return new Rect(corner, corner + size);
        }
    }

    /// <summary>A portrait window that fits the player's display.</summary>
    public static Window ForPlayer()
    {
        SDL_SetAppMetadata(Title, null, null);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Under a window manager that replays presses, XInput2 reports a quick tap twice. X turns a finger into the
        // mouse without it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        Sdl.Check(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO), "find a display");

        SDL_Rect desktop;
        Sdl.Check(SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop), "measure the display");
        var unit = (int)Math.Min(desktop.h * ShareOfDisplay / 16, desktop.w / 9f);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = new Window(9 * unit, 16 * unit, flags);
        SDL_SetWindowMinimumSize(window.Handle, MinimumSide, MinimumSide);
        return window;
    }

    /// <summary>A window of an exact size in pixels for the tools, which works without a display as well.</summary>
    public static Window ForTools(int width, int height)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Offscreen);
            Sdl.Check(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO), "draw without a display");
        }

        return new Window(width, height, 0);
    }

    public void SetIcon(Sprite icon)
    {
        using var pixels = Pixels.Load(icon.Atlas.File);
        pixels.Crop(icon.Area.Transform(Matrix3x2.CreateScale(icon.Atlas.Size)).ToPixels());
        SDL_SetWindowIcon(Handle, pixels.Surface);
    }

    /// <summary>
    /// The point of the picture, in fractions from its top left, at a position that the mouse reports.
    /// </summary>
    public Vector2 ToScreen(float x, float y) =>
        (new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle) - Viewport.Min) / Viewport.Size;

    public void Show() => SDL_ShowWindow(Handle);

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
