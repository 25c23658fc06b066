using TessellaQuest.Game.Screens.Framework;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>A chapter's name on a ribbon, under its number.</summary>
sealed class ChapterTitle : Image
{
    public ChapterTitle(SceneObject parent, int chapter) : base(parent, "Textures/ui/ribbon")
    {
        Size = Size with { X = 400 };
        this.AddLabel($"Chapter {chapter + 1}", TextStyle.Gold, 15, new(0, 48));
        this.AddLabel(Chapters.All[chapter].Name, TextStyle.Title, 23, new(0, 7), maxWidth: 290);
    }
}
