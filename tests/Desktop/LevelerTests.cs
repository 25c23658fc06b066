using TessellaQuest.Desktop.Audio;

namespace TessellaQuest.Tests.Desktop;

public sealed class LevelerTests
{
    /// <summary>
    /// A steady 997 Hz tone in both channels, which a loudness meter reads as the level of its peak: what is over -15
    /// LUFS comes out a third as far over, and what is under passes as it is.
    /// </summary>
    [Theory]
    [InlineData(-24, -24)]
    [InlineData(-15, -15)]
    [InlineData(-12, -14)]
    [InlineData(-6, -12)]
    public void WhatRisesOverTheThresholdComesOutAThirdAsFarOver(double lufs, double expected)
    {
        var amplitude = (float)Math.Pow(10, lufs / 20);
        var frames = new Vector2[2 * Mixer.SampleRate];
        for (var index = 0; index < frames.Length; index++)
            frames[index] = new Vector2(amplitude * MathF.Sin(2 * MathF.PI * 997 * index / Mixer.SampleRate));

        new Leveler().Apply(frames);

        var settled = frames[^(Mixer.SampleRate / 10)..].Max(frame => Math.Abs(frame.X));
        Assert.Equal(expected, 20 * Math.Log10(settled), 0.1);
    }
}
