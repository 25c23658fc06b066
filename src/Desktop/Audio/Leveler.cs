namespace TessellaQuest.Desktop.Audio;

/// <summary>
/// Holds effects that pile up, as in a win's bonus time, near the loudness of a loud one alone. It hears the effects
/// as a loudness meter does, over its momentary 400 ms, and turns down only what rises over its threshold; a single
/// effect passes as it is. It acts slowly, as the ear gathers loudness, and leaves the peaks to the limiter.
/// </summary>
sealed class Leveler
{
    /// <summary>
    /// In LUFS momentary: a little under the loudest effects alone (-13.8), which it barely touches, and over the
    /// median one (-16.4), which it leaves alone.
    /// </summary>
    const double Threshold = -15;

    /// <summary>Each decibel over the threshold comes out as a third of one.</summary>
    const double Ratio = 3;

    const int WindowFrames = (int)(0.4 * Mixer.SampleRate);

    /// <summary>The mean power at the threshold: EBU R128 reads loudness as -0.691 + 10 log10 of the power.</summary>
    static readonly double ThresholdPower = Math.Pow(10, (Threshold + 0.691) / 10);

    readonly LoudnessWeighting left = new(), right = new();
    readonly MovingAverage power = new(WindowFrames, 0);

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var (heardLeft, heardRight) = (left.Next(frame.X), right.Next(frame.Y));
            var over = power.Next(heardLeft * heardLeft + heardRight * heardRight) / ThresholdPower;
            if (over > 1)
                frame *= (float)Math.Pow(over, (1 / Ratio - 1) / 2);
        }
    }
}
