namespace TessellaQuest.Runtime;

/// <summary>A value that each particle draws for itself, written as a number or as <c>(least, most)</c>.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float share) => float.Lerp(Min, Max, share);
}
