/*
 * Holds the baked clips to limits on length, loudness, clicks and pitch. xUnit builds the
 * BakedClips fixture once and hands it to each test, so the clips are decoded a single time and
 * must only be read here. The limits are in decibels below full scale and in seconds, as
 * DecodedClip measures them.
 */
namespace TessellaQuest.Tests.Bake.Sound;

/// <summary>Measures the clips that ship with the game.</summary>
public sealed class BakedClipTests(BakedClips baked) : IClassFixture<BakedClips>
{
    static readonly string[] Tunes = ["music_menu", "music_gaming"];

    readonly Dictionary<string, DecodedClip> clips = baked.Decoded;

    /// <summary>
    /// Whatever is not named as a tune counts as a one-shot, so a newly listed clip falls under
    /// these limits by itself.
    /// </summary>
    IEnumerable<string> OneShots => clips.Keys.Except(Tunes);

    [Fact]
    public void EveryClipIsAsLongAsListedAndLeavesHeadroom() => Assert.All(clips.Keys, name =>
    {
        // The decoder may run on into the silence after a faded end, by less than half a long block.
        Assert.InRange(clips[name].Seconds - baked.ListedSeconds[name], -0.0001, 0.011);
        Assert.InRange(clips[name].Peak, -15, -1);
    });

    [Fact]
    public void AOneShotSoundsAtOnceAndClicksAtNeitherEnd() => Assert.All(OneShots, name =>
    {
        // Pure silence measures negative infinity and so fails the lower bound.
        Assert.InRange(clips[name].Level(0, 0.05), -55, 0);
        foreach (var channel in clips[name].Channels)
        {
            Assert.InRange(channel[0], -0.01, 0.01);
            Assert.InRange(channel[^1], -0.001, 0.001);
        }
    });

    [Fact]
    public void EffectsAreEvenlyLoudAndTheTunesLieBelowThem()
    {
        Assert.All(OneShots, name => Assert.InRange(clips[name].Loudness, -20.5, -11));
        // With an even count this takes the upper of the two middle values.
        var median = OneShots.Select(name => clips[name].Loudness).Order().ElementAt(OneShots.Count() / 2);
        Assert.All(Tunes, name => Assert.InRange(clips[name].Level(0, clips[name].Seconds), -22, median - 3));
    }

    [Theory]
    [InlineData("music_menu", 48 * 6 * 0.225)]
    [InlineData("music_gaming", 40 * 8 * 0.29)]
    public void ATuneLoopsOnTheBeatWithoutAGapOrAClick(string name, double barsInSeconds)
    {
        var tune = clips[name];
        // For the menu tune, 48 * 6 * 0.225 = 64.8 seconds, or 2,857,680 samples in each of two
        // channels.
        Assert.Equal((2, (int)Math.Round(barsInSeconds * DecodedClip.Rate)), (tune.Channels.Length, tune.Length));
        Assert.InRange(tune.Level(tune.Seconds - 0.005, 0.005), -50, 0);
        Assert.InRange(tune.Level(0, 0.001), -50, 0);
        foreach (var channel in tune.Channels)
        {
            // The jump from the last sample back to the first may be at most half as large again
            // as the steepest step among the last 200 samples.
            var ending = channel[^200..];
            var steepest = ending.Zip(ending.Skip(1), (a, b) => Math.Abs(b - a)).Max();
            Assert.InRange(Math.Abs(channel[0] - channel[^1]), 0, 1.5 * steepest);
        }
    }

    /// <summary>
    /// The gaps 2, 2, 1, 2, 2, 2, 1 in semitones lead from key 72 up to its octave, 84.
    /// </summary>
    [Fact]
    public void TheComboSoundsClimbTheMajorScale() => Assert.Equal(
        [72, 74, 76, 77, 79, 81, 83, 84],
        Enumerable.Range(0, 8).Select(rung => clips[$"sound_combo{rung}"].StrongestKey(0, 0.1)));

    /// <summary>
    /// The 40 ms from the strike must be at least 3 dB louder than the 40 ms before it.
    /// </summary>
    [Theory]
    [InlineData("sound_magic_hammer", 0.65)]
    [InlineData("sound_magic_same", 0.85)]
    [InlineData("sound_tool_samesame", 0.75)]
    public void AWindUpStrikesWhenItsPictureDoes(string name, double seconds) =>
        Assert.InRange(clips[name].Level(seconds, 0.04) - clips[name].Level(seconds - 0.04, 0.04), 3, 60);
}
