namespace TessellaQuest.Runtime;

/// <summary>What a tween does when it reaches its end.</summary>
public enum LoopMode
{
    Once,

    /// <summary>Jumps back to its start, for ever.</summary>
    Restart,

    /// <summary>Runs back and forth for ever.</summary>
    Yoyo,
}
