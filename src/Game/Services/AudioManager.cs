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
            field = value;
            output.EffectVolume = value ? 0 : 1;
        }
    }

    public void PlayBgmMenu() => music.CrossFade("Sound/music_menu");

    public void PlayBgmGame() => music.CrossFade("Sound/music_gaming");

    public void PlayBgmFail() => music.PlayJingle("Sound/music_fail");

    public void PlayBgmSuccess() => music.PlayJingle("Sound/music_succ");

    public void PlaySound(string path)
    {
        if (!SoundOff)
            effects.Play(path);
    }

    public void PlaySoundButtonClick() => PlaySound("Sound/sound_button_clicked");

    public void PlaySoundSwitch() => PlaySound("Sound/sound_switch");

    public void PlaySoundNoSwap() => PlaySound("Sound/sound_no_swap");

    public void PlaySoundCreate() => PlaySound("Sound/sound_create");

    public void PlaySoundRoad() => PlaySound("Sound/sound_road");

    public void PlaySoundCollect() => PlaySound("Sound/sound_collect");

    public void PlaySoundToolSameSame() => PlaySound("Sound/sound_tool_samesame");

    public void PlaySoundDialogOut() => PlaySound("Sound/sound_dialog_out");

    public void PlaySoundBuyMagic() => PlaySound("Sound/sound_buy_magic");

    public void PlaySoundAmazing() => PlaySound("Sound/word_amazing");

    public void PlaySoundExcited() => PlaySound("Sound/word_exciting");

    public void PlaySoundIncredible() => PlaySound("Sound/word_incredible");

    public void PlaySoundCombo(int combo)
    {
        if (combo >= 1 && combo <= SoundEffects.Combos.Count)
            PlaySound(SoundEffects.Combos[combo - 1]);
    }
}
