/*
 * Reads a level number from a text field and, on a press of the button, loads that level and
 * starts the delayed switch to the play scene, past the level panel and its choice of items.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>A tester's field that goes straight into any level.</summary>
sealed class LevelJump : SceneObject
{
    readonly GameServices services;
    readonly TextField field;

    public LevelJump(SceneObject parent, GameServices services) : base(parent)
    {
        this.services = services;
        field = new TextField(this, "Textures/ui/field", TextStyle.Body.Font)
        {
            Name = "InputField",
            LocalPosition = new(-40, 0),
            Size = new(110, 40),
        };
        field.Label.Color = TextStyle.Body.Fill;
        _ = new TextButton(this, services, "Go", Tint.Green, 76, Jump, small: true)
        {
            Name = "ButtonJump",
            LocalPosition = new(58, -2),
        };
    }

    void Jump()
    {
        var loader = services.LevelLoader;
        // TryLoadLevel stands last, so that a switch under way or text that is no number ends the
        // jump before any level is loaded.
        if (loader.Loading || !int.TryParse(field.Text, out var level) || !services.TryLoadLevel(level))
            return;

        services.Profile.TempData.MagicSelectList.Clear();
        // Bars further jumps until Transition clears it, 0.5 + 0.7 seconds later.
        loader.Loading = true;
        Transition.LoadLevel(services, SceneNames.Play);
    }
}
