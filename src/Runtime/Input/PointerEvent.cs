namespace TessellaQuest.Runtime;

/// <summary>A press, a move or a release at a point of the world.</summary>
/// <param name="Widget">The widget that took the press that this event is, or belongs to.</param>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position, Widget? Widget)
{
    public bool OverWidget => Widget is not null;
}
