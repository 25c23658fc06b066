using System.Runtime.InteropServices;

namespace TessellaQuest.Runtime;

/// <summary>
/// The player's input. The host sends events as they come, and the next step shows all of them, in order, so that
/// a press and a release within one frame are not lost.
/// </summary>
public sealed class Input
{
    readonly List<(PointerPhase Phase, Vector2 Screen, bool Cancelled)> sentPointer = [];
    readonly List<PointerEvent> pointer = [];
    List<Key> sentKeys = [];
    List<Key> keys = [];
    string sentText = "";
    Vector2 lastScreen;
    bool pressed;

    /// <summary>This frame's pointer events. Moves are only reported between a press and its release.</summary>
    public ReadOnlySpan<PointerEvent> Pointer => CollectionsMarshal.AsSpan(pointer);

    /// <summary>The characters typed in this frame.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Whether the key went down in this frame. A back key that a widget took went down for it alone.</summary>
    public bool KeyDown(Key key) => keys.Contains(key);

    /// <summary>Reports the pointer at a screen point, in fractions of the picture from its top left.</summary>
    public void Send(PointerPhase phase, Vector2 screen)
    {
        if (pressed == (phase == PointerPhase.Down))
            return;
        (pressed, lastScreen) = (phase != PointerPhase.Up, screen);
        sentPointer.Add((phase, screen, Cancelled: false));
    }

    /// <summary>Ends a press whose release will never arrive, without making a click or a drag of it.</summary>
    public void CancelPress()
    {
        if (pressed)
            sentPointer.Add((PointerPhase.Up, lastScreen, Cancelled: true));
        pressed = false;
    }

    public void Send(Key key) => sentKeys.Add(key);

    public void Send(string text) => sentText += text;

    internal void BeginFrame(Camera camera, PointerRouter router)
    {
        (keys, sentKeys) = (sentKeys, keys);
        sentKeys.Clear();
        (Text, sentText) = (sentText, "");

        pointer.Clear();
        foreach (var (phase, screen, cancelled) in sentPointer)
        {
            var position = camera.ScreenToWorld(screen);
            pointer.Add(new PointerEvent(phase, position, router.Route(phase, position, cancelled)));
        }

        sentPointer.Clear();
        router.RouteTyping(this);

        // What lies beneath the widget that takes the back key never sees it.
        if (keys.Contains(Key.Escape) && router.RouteBack())
            keys.RemoveAll(static key => key == Key.Escape);
    }
}
