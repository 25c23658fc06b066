using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The bottom bar: the second way to the pause dialog, room for the boosters, and the charge ring.</summary>
sealed class UIBottom : Image
{
    public UIBottom(SceneObject parent, GameServices services, Action pause) : base(parent, "Textures/ui/bar")
    {
        (LocalPosition, Size) = (new Vector2(0, -360), new Vector2(464, 104));
        _ = new RoundButton(this, services, "gear", Tint.Blue, 50, pause)
        {
            Name = "ButtonSettings",
            LocalPosition = new(-187, 1),
        };
        Ring = new ChargeRing(this, services.ResMgr) { LocalPosition = new(174, 12) };
    }

    public ChargeRing Ring { get; }
}
