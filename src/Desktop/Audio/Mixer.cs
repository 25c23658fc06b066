using System.Collections.Concurrent;

namespace TessellaQuest.Desktop.Audio;

/// <summary>
/// Adds up the music and the effects, each decoded once. The game's thread gives the orders, and the sound device's
/// thread calls <see cref="Mix"/>, which allocates nothing.
/// </summary>
sealed class Mixer(Log log) : IAudioOutput
{
    public const int SampleRate = 44100;

    /// <summary>The mix is made in blocks of at most this many frames, which its buffers hold.</summary>
    public const int BlockFrames = 512;

    /// <summary>Longer clips are tunes, which are held in less memory.</summary>
    const float LongestEffectSeconds = 10;

    readonly Lock gate = new();

    // Tunes too are held whole: streaming them from their files, the decoder would make garbage with every block.
    readonly ConcurrentDictionary<AudioClip, Vector2[]> decoded = new();
    readonly ConcurrentDictionary<AudioClip, PackedFrames> tunes = new();
    readonly MusicVoices music = new();
    readonly EffectVoices effects = new();
    readonly Leveler leveler = new();
    readonly Limiter limiter = new();

    // The effects on their own, before they join the music.
    readonly Vector2[] effectFrames = new Vector2[BlockFrames];

    public float MusicVolume { get; set; } = 1;

    public float EffectVolume { get; set; } = 1;

    public bool MusicPaused { get; set; }

    /// <summary>How often the limiter has had to turn the mix down.</summary>
    public int LimiterCatches => limiter.Catches;

    /// <summary>The least gain that the limiter has come down to.</summary>
    public float LimiterLowest => limiter.Lowest;

    /// <summary>Decodes a clip ahead of its use; any thread may call this.</summary>
    public void Prepare(AudioClip clip)
    {
        if (clip.Length > LongestEffectSeconds)
            Packed(clip);
        else
            Decoded(clip);
    }

    public void PlayMusic(AudioClip clip, bool loop)
    {
        var frames = clip.Length > LongestEffectSeconds ? Packed(clip) : (IFrames)new PlainFrames(Decoded(clip));
        var next = new MusicPlayer(frames, loop);
        lock (gate)
        {
            // A loop does not start from silence, so it glides in; what it replaces fades out meanwhile.
            music.Play(next, loop || MusicPaused ? 0 : MusicVolume);
        }
    }

    public void PlayEffect(AudioClip clip)
    {
        var frames = Decoded(clip);
        lock (gate)
            effects.Start(frames);
    }

    /// <summary>Writes the next frames, each a left and a right sample.</summary>
    public void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        lock (gate)
        {
            music.Mix(frames, MusicPaused ? 0 : MusicVolume);
            MixEffects(frames);
        }

        limiter.Apply(frames);
    }

    void MixEffects(Span<Vector2> frames)
    {
        for (var start = 0; start < frames.Length; start += BlockFrames)
        {
            var part = frames.Slice(start, Math.Min(BlockFrames, frames.Length - start));
            var alone = effectFrames.AsSpan(0, part.Length);
            alone.Clear();
            effects.Mix(alone, EffectVolume);
            leveler.Apply(alone);
            for (var index = 0; index < part.Length; index++)
                part[index] += alone[index];
        }
    }

    Vector2[] Decoded(AudioClip clip) => decoded.GetOrAdd(
        clip, static (clip, mixer) => mixer.Read(clip, ClipReader.ReadAll, []), this);

    PackedFrames Packed(AudioClip clip) => tunes.GetOrAdd(
        clip, static (clip, mixer) => mixer.Read(clip, PackedFrames.Read, new PackedFrames([], 0)), this);

    /// <summary>A damaged file, which the decoder reports in many ways, costs the game that one sound.</summary>
    T Read<T>(AudioClip clip, Func<AudioClip, T> read, T silence)
    {
        try
        {
            return read(clip);
        }
        catch (Exception error)
        {
            log.Fault($"Cannot play {clip.Path}: {error.Message}");
            return silence;
        }
    }
}
