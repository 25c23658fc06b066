/*
 * Plays the game's music and effects, with a method for each cue that picks its path from
 * SoundPaths. Menu and game tracks go to the music object as cross-fades, and fail and success as
 * jingles. Effect cues pass through PlaySound, which drops them while SoundOff is set. The music
 * switch is kept by the music object, the effect switch here.
 */
namespace TessellaQuest.Game.Services;

/// <summary>The game's music and effects by name, and the two switches that silence them.</summary>
sealed class AudioManager(SceneObject parent, ResMgr resources)
{
    readonly Music music = new(parent, resources);
    readonly SoundEffects effects = new(resources);
    readonly IAudioOutput output = parent.Stage.Audio;

    public bool BgmOff
    {
        get => music.Off;
        set => music.Off = value;
    }

    public bool SoundOff
    {
        get;
        set
        {
            // The switch acts twice: PlaySound reads the stored value before starting an effect,
            // and the output's effect volume goes to 0 or back to 1.
            field = value;
            output.EffectVolume = value ? 0 : 1;
        }
    }

    public void PlayBgmMenu() => music.CrossFade(SoundPaths.MusicMenu);

    public void PlayBgmGame() => music.CrossFade(SoundPaths.MusicGaming);

    public void PlayBgmFail() => music.PlayJingle(SoundPaths.MusicFail);

    public void PlayBgmSuccess() => music.PlayJingle(SoundPaths.MusicSucc);

    public void PlaySound(string path)
    {
        if (!SoundOff)
            effects.Play(path);
    }

    public void PlaySoundButtonClick() => PlaySound(SoundPaths.ButtonClicked);

    public void PlaySoundSwitch() => PlaySound(SoundPaths.Switch);

    public void PlaySoundNoSwap() => PlaySound(SoundPaths.NoSwap);

    public void PlaySoundCreate() => PlaySound(SoundPaths.Create);

    public void PlaySoundRoad() => PlaySound(SoundPaths.Road);

    public void PlaySoundCollect() => PlaySound(SoundPaths.Collect);

    public void PlaySoundToolSameSame() => PlaySound(SoundPaths.ToolSameSame);

    public void PlaySoundDialogOut() => PlaySound(SoundPaths.DialogOut);

    public void PlaySoundBuyMagic() => PlaySound(SoundPaths.BuyMagic);

    public void PlaySoundAmazing() => PlaySound(SoundPaths.WordAmazing);

    public void PlaySoundExcited() => PlaySound(SoundPaths.WordExciting);

    public void PlaySoundIncredible() => PlaySound(SoundPaths.WordIncredible);

    public void PlaySoundCombo(int combo)
    {
        // Combos count from 1 but the list from 0, so combo 1 plays Combos[0]; zero, a negative or
        // a combo beyond the list's length plays nothing.
        if (combo >= 1 && combo <= SoundPaths.Combos.Count)
            PlaySound(SoundPaths.Combos[combo - 1]);
    }
}
