using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Desktop.Platform;

/// <summary>Tells the player something that the game cannot mend alone, and what to do about it.</summary>
sealed class NoticeSheet : Sheet
{
    public NoticeSheet(SceneObject parent, GameServices services, string title, string text)
        : base(parent, services, title, 300, null)
    {
        Content.AddParagraph(text, TextStyle.Body, 15, new(0, 34), 300);
        AddButtons(("OK", Tint.Green, true));
    }
}
