/*
 * Drives a mixer by hand and compares the frames it gives out with the clips as ClipReader decodes
 * them, scaled by the volume in force. Each call of Mix moves the mixer on by as many frames as it
 * returns, so every test depends on the order of its calls and on how much it has mixed before.
 * Heard drops the limiter's delay from the front, which lines the output up with what the mixer
 * took in from that moment. Faults that the mixers log are gathered in one list.
 */
using TessellaQuest.Desktop.Audio;
using TessellaQuest.Tests.Runtime;

namespace TessellaQuest.Tests.Desktop;

public sealed class MixerTests
{
    const int Block = Mixer.BlockFrames;

    static readonly AudioClip Effect = (AudioClip)Stages.Host.Resources.Find("Sound/sound_switch")!;
    static readonly AudioClip Jingle = (AudioClip)Stages.Host.Resources.Find("Sound/music_succ")!;

    readonly List<string> faults = [];
    readonly Mixer mixer;

    /// <summary>
    /// Music plays at half volume unless a test changes it, which is why the expected frames of
    /// music are halved.
    /// </summary>
    public MixerTests() => mixer = new Mixer(new Log(faults.Add)) { MusicVolume = 0.5f };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MusicEitherLoopsWithoutAGapOrEnds(bool loop)
    {
        var clip = ClipReader.ReadAll(Jingle);
        Assert.Equal(Jingle.Length, (float)clip.Length / Mixer.SampleRate, 0.01);

        mixer.PlayMusic(Jingle, loop);
        // One block is mixed before the comparison, so the expected frames start at the second
        // block of the clip. After its end comes either the whole clip again, which leaves no room
        // for a gap, or as much silence.
        Vector2[] once = [.. clip.Select(frame => frame / 2)];
        Mix(Block);
        AssertMixes([.. once[Block..], .. loop ? once : new Vector2[once.Length]]);
    }

    [Fact]
    public void PausedMusicFallsSilentAndGoesOnFromWhereItStood()
    {
        mixer.PlayMusic(Jingle, loop: false);
        Mix(Block);
        mixer.MusicPaused = true;
        Mix(Block);
        // The block mixed just after the pause holds the fade, so silence is expected only from
        // the next one on.
        AssertMixes(new Vector2[20 * Block]);

        mixer.MusicPaused = false;
        Mix(Block);
        // Three blocks of the tune are gone by now: one before the pause, one under the fade and
        // one after the resumption. The twenty silent blocks have used up none, or the tune would
        // stand further on.
        AssertMixes([.. ClipReader.ReadAll(Jingle)[(3 * Block)..].Select(frame => frame / 2)]);
    }

    [Fact]
    public void EffectsOverlapButCopiesThatStartTogetherSoundAsOne()
    {
        var clip = ClipReader.ReadAll(Effect);
        mixer.EffectVolume = 0.5f;
        mixer.PlayEffect(Effect);
        Mix(Block);
        // Nine requests come before the next block is mixed, so they must sound as a single copy,
        // not nine times as loud.
        for (var copy = 0; copy < 9; copy++)
            mixer.PlayEffect(Effect);

        // The second copy comes so soon after the first that it is turned down, to share the first one's loudness.
        var second = 1 / MathF.Sqrt(2);
        // The first copy is one block ahead of the second, hence index + Block; past its end
        // ElementAtOrDefault gives silence. The second is scaled by about 0.71, and the halving is
        // the effect volume.
        AssertMixes([.. clip.Select((frame, index) => (frame * second + clip.ElementAtOrDefault(index + Block)) / 2)]);
    }

    [Fact]
    public void TheLoudestPileOfEffectsDoesNotClip()
    {
        var loudest = 0f;
        mixer.EffectVolume = 4;
        for (var block = 0; block < 100; block++)
        {
            // A new jingle at four times its volume joins in each block, so the sum goes far over
            // the ceiling. The lower bound shows that the limiter does not simply mute the pile.
            mixer.PlayEffect(Jingle);
            loudest = Math.Max(loudest, Mix(Block).Max(Highest));
        }

        Assert.InRange(loudest, 0.9f * Limiter.Ceiling, Limiter.Ceiling);
        Assert.InRange(mixer.LimiterCatches, 1, 100);
    }

    [Theory]
    [InlineData("Sound/music_menu")]
    [InlineData("Sound/music_gaming")]
    [InlineData("Sound/music_succ")]
    [InlineData("Sound/music_fail")]
    public void TheMusicAtFullVolumeSoundsAsDecodedAndLeavesTheLimiterAlone(string path)
    {
        var music = (AudioClip)Stages.Host.Resources.Find(path)!;
        var decoded = ClipReader.ReadAll(music);
        mixer.MusicVolume = 1;
        // The extra block carries the mixer past the end of the tune; Zip ignores those frames,
        // but the limiter must stay idle over them too.
        mixer.PlayMusic(music, loop: false);

        // A tune is held in 16 bits.
        Assert.Equal(0, decoded.Zip(Heard(decoded.Length + Block), Vector2.Distance).Max(), 1e-4);
        Assert.Equal(0, mixer.LimiterCatches);
    }

    /// <summary>
    /// The switch comes just after the frame at which the tune stands farthest from silence in the second given, where
    /// a cut would click the most. Beside a mix in which the tune plays on, the mix steps no further from one frame to
    /// the next than the tune's own steps and the jingle's together.
    /// </summary>
    [Theory]
    [InlineData(2, "Sound/music_succ")]
    [InlineData(17, "Sound/music_fail")]
    [InlineData(31, "Sound/music_succ")]
    [InlineData(9, null)]
    public void MusicThatIsReplacedOrPausedFadesOutWithoutAStep(int second, string? jingle)
    {
        var tune = (AudioClip)Stages.Host.Resources.Find("Sound/music_gaming")!;
        var wave = ClipReader.ReadAll(tune).AsSpan(second * Mixer.SampleRate, Mixer.SampleRate);
        var highest = second * Mixer.SampleRate + IndexOfHighest(wave);
        // A second mixer with the same history gives the measure: the tune's own steps over the
        // same window, with no switch in it.
        var playsOn = new Mixer(new Log(faults.Add)) { MusicVolume = mixer.MusicVolume };
        foreach (var each in new[] { mixer, playsOn })
        {
            each.PlayMusic(tune, loop: true);
            // Both stop right after the peak frame, so the switch falls on the very next one.
            Mix(each, highest + 1);
        }

        // The limiter holds frames back, so the window takes in its delay and then 50 ms after the
        // switch.
        var window = Limiter.DelayFrames + (int)(0.05 * Mixer.SampleRate);
        var jingleSteps = 0f;
        if (jingle is null)
        {
            mixer.MusicPaused = true;
        }
        else
        {
            var clip = (AudioClip)Stages.Host.Resources.Find(jingle)!;
            mixer.PlayMusic(clip, loop: false);
            var alone = ClipReader.ReadAll(clip)[..window];
            jingleSteps = LargestStep([.. alone.Select(frame => frame * mixer.MusicVolume)]);
        }

        Assert.InRange(LargestStep(Mix(mixer, window)), 0, LargestStep(Mix(playsOn, window)) + jingleSteps);
    }

    [Fact]
    public void ADamagedClipIsLoggedAndSilent()
    {
        // The assembly is a file that exists but holds no sound, while gone.ogg does not exist.
        // Each clip must be logged once, though several blocks may be mixed.
        var damaged = Effect with { File = typeof(MixerTests).Assembly.Location };
        mixer.PlayEffect(damaged);
        mixer.PlayMusic(Jingle with { File = "gone.ogg" }, loop: true);
        AssertMixes(new Vector2[Block]);
        Assert.Equal(2, faults.Count);
    }

    void AssertMixes(Vector2[] expected) =>
        Assert.Equal(0, expected.Zip(Heard(expected.Length), Vector2.Distance).Max(), 1e-5);

    /// <summary>What was mixed from now on, which the limiter's look-ahead lets out a little later.</summary>
    Vector2[] Heard(int count) => Mix(Limiter.DelayFrames + count)[Limiter.DelayFrames..];

    Vector2[] Mix(int count) => Mix(mixer, count);

    /// <summary>
    /// Fills the array block by block; the last block is shorter when count is not a multiple of
    /// Block.
    /// </summary>
    static Vector2[] Mix(Mixer mixer, int count)
    {
        var frames = new Vector2[count];
        for (var start = 0; start < count; start += Block)
            mixer.Mix(frames.AsSpan(start, Math.Min(Block, count - start)));
        return frames;
    }

    /// <summary>
    /// The largest change between neighbouring frames in either channel. It needs at least two
    /// frames, since Max throws on an empty sequence.
    /// </summary>
    static float LargestStep(Vector2[] frames) =>
        frames.Zip(frames.Skip(1), (before, after) => Highest(after - before)).Max();

    /// <summary>
    /// Of equal peaks the earliest wins, because only a strictly higher frame takes over.
    /// </summary>
    static int IndexOfHighest(ReadOnlySpan<Vector2> frames)
    {
        var index = 0;
        for (var frame = 1; frame < frames.Length; frame++)
            index = Highest(frames[frame]) > Highest(frames[index]) ? frame : index;
        return index;
    }

    /// <summary>
    /// The louder channel regardless of sign: (-0.8, 0.3) gives 0.8.
    /// </summary>
    static float Highest(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
}
