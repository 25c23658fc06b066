namespace TessellaQuest.Tests.Services;

/// <summary>An output that notes the file name of whatever it is given to play.</summary>
sealed class RecordingAudio : IAudioOutput
{
    public List<string> Played { get; } = [];

    public float MusicVolume { get; set; } = 1;

    public float EffectVolume { get; set; } = 1;

    public bool MusicPaused { get; set; }

    public void PlayMusic(AudioClip clip, bool loop) => Played.Add(Path.GetFileName(clip.Path));

    public void PlayEffect(AudioClip clip) => Played.Add(Path.GetFileName(clip.Path));
}
