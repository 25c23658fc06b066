namespace TessellaQuest.Desktop.Audio;

/// <summary>
/// Holds the true peak of the mix under a ceiling. It hears the mix a few milliseconds ahead, so that it turns the mix
/// down smoothly before a peak rather than at it; it holds that while peaks follow one another, and then lets go slowly.
/// </summary>
sealed class Limiter
{
    /// <summary>-1.3 dBTP: under -1, with room for a meter that works out the points between frames more finely.</summary>
    public const float Ceiling = 0.861f;

    /// <summary>How late the mix comes out: the look-ahead, and the frames that a true peak is worked out from.</summary>
    public const int DelayFrames = LookAheadFrames + TruePeakDetector.Delay;

    /// <summary>Long enough to turn down without a click, too short to be heard as a lag.</summary>
    public const int LookAheadFrames = (int)(0.003 * Mixer.SampleRate);

    /// <summary>Longer than an effect takes to come again, so that a run of loud ones does not pump.</summary>
    const int HoldFrames = (int)(0.1 * Mixer.SampleRate);

    const float RecoverySeconds = 0.15f;

    /// <summary>Within 0.01 dB of full gain, the limiter has let go.</summary>
    const float AtRest = 0.999f;

    readonly TruePeakDetector detector = new();

    // The least gain that any frame within reach needs, from the look-ahead back through the hold.
    readonly SlidingMinimum needed = new(LookAheadFrames + 1 + HoldFrames);

    // Spreads each step down over the look-ahead, which the window above always covers.
    readonly MovingAverage smoothing = new(LookAheadFrames, 1);
    readonly Vector2[] delayed = new Vector2[DelayFrames];
    int oldest;
    float target = 1;

    /// <summary>How many times it has had to act while at rest.</summary>
    public int Catches { get; private set; }

    /// <summary>The least gain it has come down to.</summary>
    public float Lowest { get; private set; } = 1;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = detector.Next(frame);
            var least = needed.Next(peak > Ceiling ? Ceiling / peak : 1);
            if (least < AtRest && target >= AtRest)
                Catches++;
            target = Math.Min(least, target + (1 - target) / (RecoverySeconds * Mixer.SampleRate));
            var gain = smoothing.Next(target);
            Lowest = Math.Min(Lowest, gain);
            frame = Delay(frame) * gain;
        }
    }

    Vector2 Delay(Vector2 frame)
    {
        var earlier = delayed[oldest];
        delayed[oldest] = frame;
        oldest = (oldest + 1) % delayed.Length;
        return earlier;
    }
}
