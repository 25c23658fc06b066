namespace TessellaQuest.Runtime;

/// <summary>A value at a time, and the ease up to it. A curve is written <c>[(0, 1), (0.2f, 1.3f)]</c>.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);

    /// <summary>The value of a curve, which holds its first and last values beyond its ends.</summary>
    public static float Sample(ReadOnlySpan<Keyframe> curve, float time, float whenEmpty)
    {
        if (curve.IsEmpty)
            return whenEmpty;
        for (var next = 1; next < curve.Length; next++)
        {
            var (from, to) = (curve[next - 1], curve[next]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
        }

        return curve[^1].Value;
    }
}
