using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>A tray of up to sixteen level buttons.</summary>
sealed class LevelPage : Image
{
    const int Side = 4;
    const float Pitch = 94;

    public LevelPage(SceneObject parent, GameServices services, LevelRange levels, Action<int> onChoose)
        : base(parent, "Textures/ui/panel")
    {
        Size = new Vector2(Side * Pitch) + new Vector2(64, 78);
        for (var slot = 0; slot < levels.Count; slot++)
        {
            var at = new Vector2(Layout.Spread(slot % Side, Side, Pitch), -Layout.Spread(slot / Side, Side, Pitch));
            _ = new UILevelItem(this, services, levels.First + slot, onChoose) { LocalPosition = at };
        }
    }
}
