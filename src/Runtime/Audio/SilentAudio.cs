namespace TessellaQuest.Runtime;

/// <summary>The output of a game that nobody hears.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public float MusicVolume { get; set; }

    public float EffectVolume { get; set; }

    public bool MusicPaused { get; set; }

    public void PlayMusic(AudioClip clip, bool loop)
    {
    }

    public void PlayEffect(AudioClip clip)
    {
    }
}
