namespace TessellaQuest.Runtime;

/// <summary>How a picture mixes with what lies under it.</summary>
public enum Blend
{
    Normal,
    Additive,
}
