using TessellaQuest.Desktop.Audio;

namespace TessellaQuest.Tests.Desktop;

public sealed class EffectVoicesTests
{
    /// <summary>A clip that stays at one level for longer than the runs, so that the mix says how loud each copy plays.</summary>
    static readonly Vector2[] Clip = [.. Enumerable.Repeat(Vector2.One, 3 * Mixer.SampleRate)];

    /// <summary>Five copies, one every so many seconds; the gain that each of them adds as it starts.</summary>
    [Theory]
    [InlineData(0.5, new[] { 1, 1, 1, 1, 1.0 })]
    [InlineData(0.1, new[] { 1, 0.7071, 0.5774, 0.5, 0.5 })]
    [InlineData(0.2, new[] { 1, 0.7071, 0.7071, 0.7071, 0.7071 })]
    public void CopiesInAQuickRunShareTheLoudnessOfOne(double interval, double[] gains)
    {
        var voices = new EffectVoices();
        var (frames, before) = (new Vector2[(int)(interval * Mixer.SampleRate)], 0f);
        foreach (var gain in gains)
        {
            voices.Start(Clip);
            frames.AsSpan().Clear();
            voices.Mix(frames, volume: 1);
            Assert.Equal(gain, frames[0].X - before, 0.001);
            before = frames[^1].X;
        }
    }
}
