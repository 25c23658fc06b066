namespace TessellaQuest.Runtime;

/// <summary>A rectangle of the interface, measured in points and centred on its position.</summary>
public class Widget(SceneObject parent) : Graphic(parent)
{
    public event Action? PointerDown;

    /// <summary>A press was released on the widget without having left it or become a drag.</summary>
    public event Action? PointerUp;

    /// <summary>A press left the widget or became a drag.</summary>
    public event Action? PointerExit;

    /// <summary>
    /// A press on this widget, or on one inside it, has moved on; gives the whole way from the press, in points.
    /// </summary>
    public event Action<Vector2>? Dragged;

    /// <summary>The back key went down while this was the topmost widget that takes it.</summary>
    public event Action? BackPressed;

    public Vector2 Size { get; set; }

    /// <summary>Whether presses stop here, instead of reaching what lies behind.</summary>
    public bool BlocksPointer { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>Whether the back key stops here, when nothing above takes it, instead of reaching what lies behind.</summary>
    public bool TakesBackKey { get; set; }

    internal Rect Bounds => Rect.Around(default, Size);

    internal bool TakesDrags => Dragged is not null;

    internal bool Contains(Vector2 world) => Bounds.Contains(ToLocal(world));

    internal virtual void Raise(WidgetEvent what)
    {
        if (IsAlive)
            (what switch { WidgetEvent.Down => PointerDown, WidgetEvent.Up => PointerUp, _ => PointerExit })?.Invoke();
    }

    internal void RaiseBack()
    {
        if (IsAlive)
            BackPressed?.Invoke();
    }

    internal void RaiseDrag(Vector2 travelled)
    {
        if (IsAlive && ActiveInHierarchy)
            Dragged?.Invoke(travelled);
    }

    protected internal override void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
    }
}
