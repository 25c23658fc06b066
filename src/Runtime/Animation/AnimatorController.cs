namespace TessellaQuest.Runtime;

/// <summary>The states of an animator by name. A trigger is a state that leads back to another.</summary>
public sealed class AnimatorController : Dictionary<string, AnimationState>;
