namespace TessellaQuest.Tests.Services;

/// <summary>An output that notes the file name of whatever it is given to play.</summary>
sealed class RecordingAudio : IAudioOutput
{
    public List<string> Played { get; } = [];

    /// <summary>Hears each effect by its file name, before it is noted.</summary>
    public event Action<string>? Playing;

    public float MusicVolume { get; set; } = 1;

    public float EffectVolume { get; set; } = 1;

    public bool MusicPaused { get; set; }

    public void PlayMusic(AudioClip clip, bool loop) => Played.Add(Path.GetFileName(clip.Path));

    public void PlayEffect(AudioClip clip)
    {
        Playing?.Invoke(Path.GetFileName(clip.Path));
        Played.Add(Path.GetFileName(clip.Path));
    }
}
