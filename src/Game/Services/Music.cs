namespace TessellaQuest.Game.Services;

/// <summary>The music source: one looping tune at a time, changed by a cross-fade or cut off by a jingle.</summary>
sealed class Music(SceneObject parent, ResMgr resources) : SceneObject(parent)
{
    const float FadeStep = 0.02f;
    const float Silent = 0.02f;
    const float Full = 0.98f;

    AudioClip? tune;

    // The output holds the tune, playing or paused, rather than a jingle or nothing.
    bool tuneStarted;

    // A jingle still sounding fades out before the next tune, as the tune would.
    double jingleEnds = double.NegativeInfinity;

    // Owns the running cross-fade, so that a later request can end it.
    SceneObject? fade;
    float volume = 1;

    public bool Off
    {
        get;
        set
        {
            Stage.Audio.MusicPaused = field = value;
            if (!tuneStarted)
                StartTune();
        }
    }

    public void CrossFade(string path)
    {
        fade?.Destroy();
        fade = new SceneObject(this);
        fade.Run(FadeTo(path));
    }

    public void PlayJingle(string path)
    {
        if (Off || resources.LoadAssetSync<AudioClip>(path) is not { } jingle)
            return;
        tuneStarted = false;
        jingleEnds = Stage.Time + jingle.Length;
        Stage.Audio.PlayMusic(jingle, loop: false);
    }

    IEnumerator<Wait> FadeTo(string path)
    {
        // After a jingle the output holds that, so even the tune that it replaced comes back.
        if ((tune?.Path != path || !tuneStarted) && !Off)
        {
            while (IsPlaying && volume > Silent)
                yield return ChangeVolume(-Stage.DeltaTime);
            yield return Wait.For(ChangeTune(path));
        }

        while (volume < Full)
            yield return ChangeVolume(Stage.DeltaTime);
    }

    bool IsPlaying => tuneStarted || Stage.Time < jingleEnds;

    IEnumerator<Wait> ChangeTune(string path)
    {
        AudioClip? clip = null;
        var answered = false;
        resources.LoadAsset(path, new(asset => (clip, answered) = (asset as AudioClip, true), () => answered = true));
        while (!answered)
            yield return Wait.Seconds(FadeStep);

        if (clip is null)
        {
            Stage.Log.Fault($"The music {path} cannot be loaded.");
            yield break;
        }

        tune = clip;
        StartTune();
    }

    void StartTune()
    {
        tuneStarted = tune is not null && !Off;
        if (tuneStarted)
            Stage.Audio.PlayMusic(tune!, loop: true);
    }

    Wait ChangeVolume(float change)
    {
        Stage.Audio.MusicVolume = volume += change;
        return Wait.Seconds(FadeStep);
    }
}
