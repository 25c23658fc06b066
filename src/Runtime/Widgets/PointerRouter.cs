namespace TessellaQuest.Runtime;

/// <summary>
/// Hands each press, with its moves and its release, to the widget that was on top when it began; typing to the
/// focused field; and the back key to the topmost widget that takes it.
/// </summary>
sealed class PointerRouter(Stage stage)
{
    /// <summary>How far, in points, a press travels before it is a drag and no longer a click.</summary>
    const float DragThreshold = 10;

    readonly DrawOrder drawOrder = new();
    Vector2 pressedAt;
    bool dragging;
    Widget? taker;
    Widget? pressed;
    Widget? dragTarget;
    TextField? focus;

    /// <summary>Delivers an event and gives the widget on which its press began.</summary>
    public Widget? Route(PointerPhase phase, Vector2 position, bool cancelled)
    {
        try
        {
            if (phase == PointerPhase.Down)
                Press(position);
            else
                Move(position);
            if (phase == PointerPhase.Up)
                Release(cancelled ? WidgetEvent.Exit : WidgetEvent.Up);
        }
        catch (Exception error) when (stage.Survives(error))
        {
        }

        return taker;
    }

    public void RouteTyping(Input input)
    {
        if (focus is { IsAlive: true })
            focus.Type(input);
    }

    /// <summary>Gives the back key to the topmost widget that takes it; false when none does.</summary>
    public bool RouteBack()
    {
        if (drawOrder.BackKeyTaker(stage.Root) is not { } widget)
            return false;

        try
        {
            widget.RaiseBack();
        }
        catch (Exception error) when (stage.Survives(error))
        {
        }

        return true;
    }

    void Press(Vector2 position)
    {
        pressed = drawOrder.WidgetAt(stage.Root, position);
        (pressedAt, taker, dragging) = (position, pressed, false);
        dragTarget = DragTargetOf(pressed);
        focus?.Focused = false;
        focus = pressed as TextField;
        focus?.Focused = true;
        pressed?.Raise(WidgetEvent.Down);
    }

    void Move(Vector2 position)
    {
        var travelled = (position - pressedAt) * Sprite.PointsPerUnit;
        dragging |= dragTarget is not null && travelled.Length() >= DragThreshold;
        if (pressed is { } widget && (dragging || !widget.Contains(position)))
        {
            pressed = null;
            widget.Raise(WidgetEvent.Exit);
        }

        if (dragging)
            dragTarget!.RaiseDrag(travelled);
    }

    void Release(WidgetEvent what)
    {
        var widget = pressed;
        (pressed, dragTarget, dragging) = (null, null, false);
        widget?.Raise(what);
    }

    static Widget? DragTargetOf(SceneObject? hit) =>
        hit is null ? null : hit is Widget { TakesDrags: true } widget ? widget : DragTargetOf(hit.Parent);
}
