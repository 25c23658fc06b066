/*
 * Passes each sound and setting to the whole mix and to the one part it concerns, so that music
 * and effects can be measured apart over the same play. A Recorder then mixes the three in step.
 */
using TessellaQuest.Desktop.Audio;

namespace TessellaQuest.Workshop.Loudness;

/// <summary>Sends a game's sound to three mixers: the whole mix, the music alone and the effects alone.</summary>
sealed class SplitAudio(Log log) : IAudioOutput
{
    public Mixer Whole { get; } = new(log);

    public Mixer Music { get; } = new(log);

    public Mixer Effects { get; } = new(log);

    public float MusicVolume
    {
        set => Whole.MusicVolume = Music.MusicVolume = value;
    }

    public float EffectVolume
    {
        // The music mixer is left out, as it gets no effects.
        set => Whole.EffectVolume = Effects.EffectVolume = value;
    }

    public bool MusicPaused
    {
        set => Whole.MusicPaused = Music.MusicPaused = value;
    }

    public void PlayMusic(AudioClip clip, bool loop)
    {
        Whole.PlayMusic(clip, loop);
        Music.PlayMusic(clip, loop);
    }

    public void PlayEffect(AudioClip clip)
    {
        Whole.PlayEffect(clip);
        Effects.PlayEffect(clip);
    }
}
