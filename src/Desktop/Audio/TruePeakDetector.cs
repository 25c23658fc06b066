namespace TessellaQuest.Desktop.Audio;

/// <summary>
/// Finds how high the sound really rises around each frame: between two frames the wave may swing higher than either,
/// so it is worked out four times as finely, with a windowed sinc, as an EBU R128 meter measures a true peak.
/// </summary>
sealed class TruePeakDetector
{
    /// <summary>The frames on either side that the points between two frames are worked out from.</summary>
    public const int Delay = Taps / 2;

    const int Factor = 4;
    const int Taps = 12;

    /// <summary>For each point between two frames, a quarter of the way on and so on, the weights of the frames.</summary>
    static readonly float[] Weights = Design();

    /// <summary>The last frames, twice over, so that the window is always read in one piece.</summary>
    readonly Vector2[] history = new Vector2[2 * Taps];
    int next;
    float stretchBefore;

    /// <summary>
    /// Takes the next frame, and gives the true peak of the one <see cref="Delay"/> frames before it: the highest of
    /// that frame and of the points between it and its neighbours, in either channel.
    /// </summary>
    public float Next(Vector2 frame)
    {
        history[next] = history[next + Taps] = frame;
        next = (next + 1) % Taps;
        var window = history.AsSpan(next, Taps);

        // The stretch runs from the frame in question to the one after it; with the stretch before, both sides.
        var stretch = Highest(window[Delay]);
        for (var point = 0; point < Factor - 1; point++)
        {
            var weights = Weights.AsSpan(point * Taps, Taps);
            var sum = Vector2.Zero;
            for (var tap = 0; tap < Taps; tap++)
                sum += window[tap] * weights[tap];
            stretch = Math.Max(stretch, Highest(sum));
        }

        var peak = Math.Max(stretch, stretchBefore);
        stretchBefore = stretch;
        return peak;
    }

    static float Highest(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));

    /// <summary>A sinc, cut off at the frames' own highest frequency, under a Hann window 48 points wide.</summary>
    static float[] Design()
    {
        const int halfWidth = Factor * Taps / 2;
        var weights = new float[(Factor - 1) * Taps];
        for (var point = 1; point < Factor; point++)
        {
            for (var tap = 0; tap < Taps; tap++)
            {
                // In quarters of a frame, how far the point lies after the frame of this tap.
                var distance = Factor * (Delay - 1 - tap) + point;
                var x = MathF.PI * distance / Factor;
                var window = 0.5f + 0.5f * MathF.Cos(MathF.PI * distance / halfWidth);
                weights[(point - 1) * Taps + tap] = MathF.Sin(x) / x * window;
            }
        }

        return weights;
    }
}
