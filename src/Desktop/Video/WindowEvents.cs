using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace TessellaQuest.Desktop.Video;

/// <summary>Passes on the window's events in the order in which they came. SDL reports a finger as the mouse.</summary>
sealed unsafe class WindowEvents
{
    readonly Window window;

    public WindowEvents(Window window)
    {
        this.window = window;

        // On a tablet, asking for text would cover the game with a keyboard.
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");
        SDL_StartTextInput(window.Handle);
    }

    public bool CloseRequested { get; private set; }

    /// <summary>Sleeps until there is an event to pass on.</summary>
    public static void Await() => SDL_WaitEvent(null);

    /// <summary>Asks, from any thread, for the window to close.</summary>
    public static void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public void SendTo(Input input)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Send(next, input);
    }

    void Send(SDL_Event next, Input input)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_DESTROYED:
                CloseRequested = true;
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when next.button.button == SDL_BUTTON_LEFT:
                var phase = next.button.down ? PointerPhase.Down : PointerPhase.Up;
                input.Send(phase, window.ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.Send(PointerPhase.Move, window.ToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                input.CancelPress();
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(next.key.key) is { } key && (!next.key.repeat || key == Key.Backspace):
                input.Send(key);
                break;
            case SDL_EVENT_TEXT_INPUT when next.text.GetText() is { } text:
                input.Send(text);
                break;
        }
    }

    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_R => Key.R,
        SDL_Keycode.SDLK_UP => Key.Up,
        _ => null,
    };
}
