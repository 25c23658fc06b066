/*
 * Puts an icon on a tinted round button, and turns icon names into sprite paths in one place.
 */
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>A round button with an icon.</summary>
class RoundButton : TintedButton
{
    readonly Image icon;

    public RoundButton(
        SceneObject parent, GameServices services, string iconName, Tint tint, float diameter, Action? onClick)
        : base(parent, services, "round", tint)
    {
        // Scales the whole button to the diameter rather than resizing its sprite, so the icon on
        // Face shrinks or grows in step.
        Scale = new Vector2(diameter) / Size;
        icon = Face.AddImage(IconPath(iconName), new(0, 3));
        Clicked += onClick;
    }

    protected void ShowIcon(string iconName) => icon.Show(IconPath(iconName));

    static string IconPath(string iconName) => "Textures/ui/icon_" + iconName;
}
