/*
 * Sets out a button for each level of a range, left to right and then down, on a tray whose height
 * follows the number of rows.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>A tray of level buttons, four to a row.</summary>
sealed class LevelPage : Image
{
    const int Side = 4;
    const float Pitch = 94;

    public LevelPage(SceneObject parent, GameServices services, LevelRange levels, Action<int> onChoose)
        : base(parent, "Textures/ui/panel")
    {
        // Rounds up, so a part-filled row still gets its room: 16 levels make 4 rows, 5 make 2.
        var rows = (levels.Count + Side - 1) / Side;
        Size = new Vector2(Side, rows) * Pitch + new Vector2(64, 78);
        for (var slot = 0; slot < levels.Count; slot++)
        {
            var at = new Vector2(Layout.Spread(slot % Side, Side, Pitch), -Layout.Spread(slot / Side, rows, Pitch));
            _ = new UILevelItem(this, services, levels.First + slot, onChoose) { LocalPosition = at };
        }
    }
}
