using TessellaQuest.Desktop.Audio;

namespace TessellaQuest.Tests.Desktop;

public sealed class LimiterTests
{
    /// <summary>Each burst is 10 ms of a square wave at that amplitude, after the silence before it.</summary>
    [Theory]
    [InlineData(0, new[] { 0.5f, 0.9f }, new[] { 0.5, 1.0 })]
    [InlineData(1, new[] { 2f }, new[] { 0.1 })]
    [InlineData(2, new[] { 1.9f, 1.2f }, new[] { 0.1, 1.0 })]
    [InlineData(1, new[] { 1.2f, 1.9f }, new[] { 0.1, 0.05 })]
    public void ItCatchesEachPeakOnceAndLetsThroughWhatFits(int catches, float[] bursts, double[] silences)
    {
        var limiter = new Limiter();
        var loudest = 0f;
        foreach (var (amplitude, silence) in bursts.Zip(silences))
        {
            var frames = new Vector2[(int)((silence + 0.01) * Mixer.SampleRate)];
            var start = frames.Length - (int)(0.01 * Mixer.SampleRate);
            for (var index = start; index < frames.Length; index++)
                frames[index] = new Vector2(index % 2 == 0 ? amplitude : -amplitude);
            limiter.Apply(frames);
            loudest = Math.Max(loudest, frames.Max(frame => Math.Abs(frame.X)));
            if (amplitude < 0.95f)
                Assert.Equal(amplitude, frames[^1].Length() / MathF.Sqrt(2), 1e-6);
        }

        Assert.Equal(catches, limiter.Catches);
        Assert.InRange(loudest, 0, 0.95f);
        Assert.Equal(Math.Min(0.95f / bursts.Max(), 1), limiter.Lowest, 1e-6);
    }
}
