namespace TessellaQuest.Runtime;

/// <summary>Which part of a label's lines stands at its position.</summary>
public enum Alignment
{
    Center,
    Left,
}
