/*
 * Hands its two choices to the base sheet, which calls leave with true for Leave, and with false
 * for Stay or the back key.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Desktop.Platform;

/// <summary>Asks whether to leave the game or stay.</summary>
sealed class LeaveSheet : Sheet
{
    public LeaveSheet(SceneObject parent, GameServices services, Action<bool> leave)
        : base(parent, services, "Leaving?", 260, leave)
    {
        Content.AddParagraph("Do you want to leave Tessella Quest?", TextStyle.Body, 16, new(0, 36), 250);
        AddButtons(("Leave", Tint.Pink, true), ("Stay", Tint.Green, false));
    }
}
