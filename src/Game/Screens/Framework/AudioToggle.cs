/*
 * Makes a round button whose click flips one of the audio service's two off flags and whose icon
 * then follows that flag; the two factories supply the flag's reader and its flip.
 */
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>A switch for the music or the sound effects, whose icon is struck through while they are off.</summary>
sealed class AudioToggle : RoundButton
{
    AudioToggle(
        SceneObject parent, GameServices services, string iconName, float diameter, Func<bool> isOff, Action toggle)
        : base(parent, services, iconName, Tint.Blue, diameter, toggle)
    {
        // RoundButton's constructor has already added the toggle to Clicked, and handlers run in
        // the order they are added, so ShowState reads the flag after the flip. The direct call
        // that follows sets the first icon.
        Clicked += ShowState;
        ShowState();

        void ShowState() => ShowIcon(isOff() ? iconName + "_off" : iconName);
    }

    public static AudioToggle Music(SceneObject parent, GameServices services, float diameter, Vector2 at = default)
    {
        var audio = services.Audio;
        return new(parent, services, "music", diameter, () => audio.BgmOff, () => audio.BgmOff = !audio.BgmOff)
        {
            Name = "ButtonMusicOn",
            LocalPosition = at,
        };
    }

    public static AudioToggle Sound(SceneObject parent, GameServices services, float diameter, Vector2 at = default)
    {
        var audio = services.Audio;
        return new(parent, services, "sound", diameter, () => audio.SoundOff, () => audio.SoundOff = !audio.SoundOff)
        {
            Name = "ButtonSoundOn",
            LocalPosition = at,
        };
    }
}
