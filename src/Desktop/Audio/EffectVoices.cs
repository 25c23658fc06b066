namespace TessellaQuest.Desktop.Audio;

/// <summary>
/// The effects that are sounding. Copies of one effect that come in a quick run, as when bonus time turns move after
/// move into special pieces, share the loudness of one: each is turned down by the square root of how many have
/// started within a momentary loudness window, itself included. A copy on its own plays as it is.
/// </summary>
sealed class EffectVoices
{
    const int MaxVoices = 32;

    /// <summary>The 400 ms over which a loudness meter, and an ear, hears a run's starts together.</summary>
    const int RunFrames = (int)(0.4 * Mixer.SampleRate);

    readonly List<Voice> voices = new(MaxVoices);

    public void Start(Vector2[] clip)
    {
        var copies = 1;
        foreach (var voice in voices)
        {
            // Copies that start together, as when a whole row breaks, would only add up to one very loud one.
            if (voice.Clip == clip && voice.Next == 0)
                return;
            if (voice.Clip == clip && voice.Next < RunFrames)
                copies++;
        }

        if (voices.Count == MaxVoices)
            voices.RemoveAt(0);
        voices.Add(new Voice(clip, 0, 1 / MathF.Sqrt(copies)));
    }

    /// <summary>Adds the effects into the frames, at the volume given.</summary>
    public void Mix(Span<Vector2> frames, float volume)
    {
        for (var index = 0; index < voices.Count; index++)
        {
            var voice = voices[index];
            var rest = voice.Clip.AsSpan(voice.Next);
            var (count, gain) = (Math.Min(frames.Length, rest.Length), volume * voice.Gain);
            for (var frame = 0; frame < count; frame++)
                frames[frame] += rest[frame] * gain;
            voices[index] = voice with { Next = voice.Next + count };
        }

        voices.RemoveAll(static voice => voice.Next == voice.Clip.Length);
    }

    /// <param name="Next">The first frame not yet played, which is also how long the copy has sounded.</param>
    readonly record struct Voice(Vector2[] Clip, int Next, float Gain);
}
