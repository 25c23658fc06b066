namespace TessellaQuest.Runtime;

/// <summary>The keys that the game knows.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    Backspace,
    Space,
    R,
    Up,
}
