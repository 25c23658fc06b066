namespace TessellaQuest.Runtime;

/// <summary>A press, a move or a release at a point of the world.</summary>
/// <param name="OverWidget">A widget took the press that this event is, or belongs to.</param>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position, bool OverWidget);
