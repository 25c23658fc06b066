/*
 * Builds one level button whose look and behaviour are settled once, in the constructor, by
 * comparing its level with the profile's LevelProgress. The sprites, the label, its tint and the
 * pulse all hang on that comparison, so a button that exists does not follow later progress and
 * has to be built again to show it.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>The button of one level: locked beyond the level reached, and pulsing on it.</summary>
sealed class UILevelItem : ExButton
{
    const float PulseScale = 1.25f;
    const float PulseTime = 0.5f;
    const float PauseBefore = 0.5f;
    const float PauseGrown = 0.35f;
    const float PauseAfter = 1;

    public UILevelItem(SceneObject parent, GameServices services, int level, Action<int> onChoose)
        : base(parent, services, SpriteOf(level, services), SpriteOf(level, services, pressed: true))
    {
        var progress = services.Profile.LevelProgress;
        Name = $"Level{level}";
        Interactable = level <= progress;
        Clicked += () => onChoose(level);
        if (Interactable)
        {
            var style = TextStyle.On(level == progress ? Tint.Pink : Tint.Blue);
            Face.AddLabel($"{level}", style, level < 100 ? 24 : 20, new(0, 3));
        }

        if (level == progress)
            PulseForEver();
    }

    /// <summary>
    /// The difference picks the sprite. With progress 12, level 15 gives 3 and "locked", level 12
    /// gives 0 and "current", and level 9 gives -3 and "open". A locked level has the same sprite
    /// for both states.
    /// </summary>
    static string SpriteOf(int level, GameServices services, bool pressed = false) =>
        "Textures/ui/level_" + (level - services.Profile.LevelProgress) switch
        {
            > 0 => "locked",
            0 => pressed ? "current_pressed" : "current",
            _ => pressed ? "open_pressed" : "open",
        };

    void PulseForEver()
    {
        // It swells over its neighbours.
        Order = 1;
        this.Sequence()
            .Pause(PauseBefore).Then(this.ScaleTo(PulseScale, PulseTime))
            .Pause(PauseGrown).Then(this.ScaleTo(1, PulseTime))
            .Pause(PauseAfter).Loop();
    }
}
