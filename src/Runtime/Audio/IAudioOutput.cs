namespace TessellaQuest.Runtime;

/// <summary>Where sound goes: one source for music, and one that plays any number of effects.</summary>
public interface IAudioOutput
{
    float MusicVolume { set; }

    float EffectVolume { set; }

    /// <summary>Holds the music where it is.</summary>
    bool MusicPaused { set; }

    /// <summary>Replaces the music, from the start of the clip.</summary>
    void PlayMusic(AudioClip clip, bool loop);

    void PlayEffect(AudioClip clip);
}
