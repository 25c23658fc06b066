using TessellaQuest.Desktop.Audio;

namespace TessellaQuest.Tests.Desktop;

public sealed class LimiterTests
{
    const int Rate = Mixer.SampleRate;
    const int Delay = Limiter.DelayFrames;

    /// <summary>-1 dBTP, which the mix may never pass.</summary>
    const float MostTruePeak = 0.891f;

    /// <summary>A tone of a quarter of the rate at 45°: each frame lies 3 dB under the peaks between the frames.</summary>
    const double Quarter = Rate / 4.0;

    const double Between = Math.PI / 4;

    /// <summary>A quiet level under the bursts, from which the gain can be read at every frame.</summary>
    const float Bed = 0.25f;

    readonly Limiter limiter = new();

    [Theory]
    [InlineData(Quarter, 1.2f, Between, false)]
    [InlineData(15000, 1.5f, 1.0, false)]
    [InlineData(200, 2f, 0.0, false)]
    [InlineData(100, 0.9f, 0.0, true)]
    public void ItHoldsTheTruePeakUnderMinusOneDbtpWhereverThePeaksFall(
        double frequency, float peak, double phase, bool square)
    {
        var sound = Tone(frequency, peak, 0.2, phase, fade: false);
        if (square)
            sound = [.. sound.Select(frame => new Vector2(MathF.Sign(frame.X) * peak))];
        var heard = Apply(sound);

        Assert.InRange(TruePeak(heard), MostTruePeak * 0.95f, MostTruePeak);
    }

    /// <summary>Each burst is 10 ms of a tone of that true peak, after the silence before it.</summary>
    [Theory]
    [InlineData(0, new[] { 0.5f, 0.85f }, new[] { 0.5, 1.0 })]
    [InlineData(1, new[] { 2f }, new[] { 0.1 })]
    [InlineData(2, new[] { 1.9f, 1.2f }, new[] { 0.1, 1.5 })]
    [InlineData(1, new[] { 1.2f, 1.9f }, new[] { 0.1, 0.05 })]
    public void ItCatchesEachPeakOnceAndLetsThroughWhatFits(int catches, float[] bursts, double[] silences)
    {
        Vector2[] sound = [.. bursts.Zip(silences).SelectMany(burst =>
            Level(0, burst.Second).Concat(Tone(Quarter, burst.First, 0.01, Between, fade: true)))];
        var heard = Apply([.. sound, .. Level(0, 0.2)]);

        Assert.Equal(catches, limiter.Catches);
        Assert.InRange(TruePeak(heard), 0, MostTruePeak);
        Assert.Equal(Math.Min(Limiter.Ceiling / bursts.Max(), 1), limiter.Lowest, 0.005);
        if (bursts.Max() < Limiter.Ceiling)
            Assert.Equal(sound, heard[Delay..(Delay + sound.Length)]);
    }

    [Fact]
    public void ItTurnsDownSmoothlyInTheMillisecondsBeforeAPeakAndNoSooner()
    {
        var start = Rate / 10;
        var gains = Gains([.. Level(Bed, 0.1), .. Tone(Quarter, 1.74f, 0.05, Between, fade: false), .. Level(Bed, 0.1)]);
        var least = gains.Min();

        // What the detector reads ahead of the burst's first frame, and then the look-ahead.
        var untouched = start - Limiter.LookAheadFrames - 2 * TruePeakDetector.Delay;
        Assert.All(gains[..untouched], gain => Assert.Equal(1, gain));
        Assert.InRange(gains[start], least, Limiter.Ceiling / 1.74f);
        var steepest = gains.Zip(gains.Skip(1), (before, after) => before - after).Max();
        Assert.InRange(steepest, 0, (1 - least) / Limiter.LookAheadFrames * 1.01f);
    }

    [Fact]
    public void ItHoldsThroughARunOfPeaksAndThenRecoversSteadily()
    {
        // Each burst comes 90 ms after the one before, as one effect may.
        var burst = Tone(Quarter, 1.5f, 0.01, Between, fade: false);
        var run = Enumerable.Range(0, 5).SelectMany(_ => burst.Concat(Level(Bed, 0.08)));
        var gains = Gains([.. Level(Bed, 0.05), .. run, .. Level(Bed, 1.5)]);
        var (first, last) = (Frames(0.05 + 0.01), Frames(0.05 + 4 * 0.09 + 0.01));

        var held = gains[first..last];
        Assert.InRange(20 * Math.Log10(held.Max() / held.Min()), 0, 0.05);
        var after = gains[last..];
        Assert.All(after.Zip(after.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -1e-6f, 1));
        Assert.InRange(after[^1], 0.999f, 1);
        Assert.Equal(1, limiter.Catches);
    }

    static Vector2[] Level(float value, double seconds) => [.. Enumerable.Repeat(new Vector2(value), Frames(seconds))];

    /// <summary>With a fade, the tone comes and goes over 3 ms, so that it rings no higher than its peak.</summary>
    static Vector2[] Tone(double frequency, float peak, double seconds, double phase, bool fade)
    {
        var (count, fadeFrames) = (Frames(seconds), fade ? Frames(0.003) : 0);
        return [.. Enumerable.Range(0, count).Select(frame =>
        {
            var edge = Math.Min(frame, count - 1 - frame);
            var swell = edge < fadeFrames ? 0.5 - 0.5 * Math.Cos(Math.PI * edge / fadeFrames) : 1;
            return new Vector2((float)(peak * swell * Math.Sin(2 * Math.PI * frequency * frame / Rate + phase)));
        })];
    }

    static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>A finer reading than the limiter's own: sixteen points to a frame, from 32 frames on either side.</summary>
    static float TruePeak(Vector2[] frames)
    {
        const int points = 16;
        const int side = 32;
        var weights = new double[points, 2 * side];
        for (var point = 0; point < points; point++)
        {
            for (var tap = 0; tap < 2 * side; tap++)
            {
                var distance = (double)point / points + side - 1 - tap;
                var x = Math.PI * distance;
                var window = 0.5 + 0.5 * Math.Cos(Math.PI * distance / (side + 1));
                weights[point, tap] = (distance == 0 ? 1 : Math.Sin(x) / x) * window;
            }
        }

        var peak = 0.0;
        for (var frame = side - 1; frame + side < frames.Length; frame++)
        {
            for (var point = 0; point < points; point++)
            {
                var sum = 0.0;
                for (var tap = 0; tap < 2 * side; tap++)
                    sum += frames[frame - side + 1 + tap].X * weights[point, tap];
                peak = Math.Max(peak, Math.Abs(sum));
            }
        }

        return (float)peak;
    }

    /// <summary>The limiter's output a block at a time, as the mixer gives it, until the input has all come out.</summary>
    Vector2[] Apply(Vector2[] sound)
    {
        Vector2[] frames = [.. sound, .. new Vector2[Delay]];
        for (var start = 0; start < frames.Length; start += 512)
            limiter.Apply(frames.AsSpan(start, Math.Min(512, frames.Length - start)));
        return frames;
    }

    /// <summary>The gain at each frame of a sound that is never silent.</summary>
    float[] Gains(Vector2[] sound) => [.. Apply(sound)[Delay..].Zip(sound, (heard, given) => heard.X / given.X)];
}
