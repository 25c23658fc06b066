namespace TessellaQuest.Desktop.Audio;

/// <summary>
/// The music that sounds, and the music that it replaced, which fades out rather than stops: a wave cut off where it
/// stands steps to silence in one frame, and clicks. Every change of volume, a pause too, glides so.
/// </summary>
sealed class MusicVoices
{
    /// <summary>10 ms: too short to be heard as a fade, long enough that no stop is a step.</summary>
    const int FadeFrames = (int)(0.01 * Mixer.SampleRate);

    /// <summary>The change of gain from one frame to the next while the volume glides.</summary>
    const float GainStep = 1f / FadeFrames;

    /// <summary>Music replaced again while it fades adds another; more at once is a burst of orders.</summary>
    const int MaxFading = 4;

    readonly Voice[] fading = new Voice[MaxFading];
    readonly Vector2[] block = new Vector2[Mixer.BlockFrames];
    Voice playing;

    /// <param name="gain">Where its volume starts, from which it glides to the volume asked for.</param>
    public void Play(MusicPlayer player, float gain)
    {
        if (playing.Player is not null && playing.Gain > 0)
            fading[Quietest()] = playing;
        playing = new Voice(player, gain);
    }

    /// <summary>Adds the music into the frames, gliding towards the volume given.</summary>
    public void Mix(Span<Vector2> frames, float volume)
    {
        for (var start = 0; start < frames.Length; start += Mixer.BlockFrames)
        {
            var part = frames.Slice(start, Math.Min(Mixer.BlockFrames, frames.Length - start));
            Add(ref playing, part, volume);
            foreach (ref var voice in fading.AsSpan())
            {
                if (voice.Player is not null && (!Add(ref voice, part, 0) || voice.Gain == 0))
                    voice = default;
            }
        }
    }

    /// <summary>Music at rest at no volume holds where it is. Tells whether it went on to the last frame.</summary>
    bool Add(ref Voice voice, Span<Vector2> frames, float volume)
    {
        if (voice.Player is null || (voice.Gain == 0 && volume == 0))
            return true;

        var wave = block.AsSpan(0, frames.Length);
        var (count, gain) = (voice.Player.Read(wave), voice.Gain);
        for (var index = 0; index < count; index++)
        {
            gain = gain < volume ? Math.Min(volume, gain + GainStep) : Math.Max(volume, gain - GainStep);
            frames[index] += wave[index] * gain;
        }

        voice = voice with { Gain = gain };
        return count == frames.Length;
    }

    int Quietest()
    {
        var quietest = 0;
        for (var index = 1; index < fading.Length; index++)
            quietest = fading[index].Gain < fading[quietest].Gain ? index : quietest;
        return quietest;
    }

    /// <param name="Gain">Where the volume stood after the last frame mixed.</param>
    readonly record struct Voice(MusicPlayer? Player, float Gain);
}
