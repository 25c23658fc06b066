using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Desktop.Platform;

/// <summary>Tells the player something that the game cannot mend alone, and what to do about it.</summary>
sealed class NoticeSheet : Sheet
{
    /// <summary>Room for four lines of words and a path of three.</summary>
    public NoticeSheet(SceneObject parent, GameServices services, string title, string text)
        : base(parent, services, title, 340, null)
    {
        Content.AddParagraph(text, TextStyle.Body, 14, new(0, 36), 300);
        AddButtons(("OK", Tint.Green, true));
    }
}
