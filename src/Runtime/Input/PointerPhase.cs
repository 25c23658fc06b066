namespace TessellaQuest.Runtime;

/// <summary>What the pointer did.</summary>
public enum PointerPhase
{
    Down,
    Move,
    Up,
}
