/*
 * Widens the ribbon to 400 and sets the chapter's name on it, with the number on a tag above;
 * chapters count from 0, so chapter 0 reads "Chapter 1".
 */
using TessellaQuest.Game.Screens.Framework;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>A chapter's name on a ribbon, under its number.</summary>
sealed class ChapterTitle : Image
{
    public ChapterTitle(SceneObject parent, int chapter) : base(parent, "Textures/ui/ribbon")
    {
        Size = Size with { X = 400 };
        this.AddTag($"Chapter {chapter + 1}", TextStyle.Gold, 13, new(0, 45), width: 132);
        this.AddLabel(Chapters.All[chapter].Name, TextStyle.Title, 23, new(0, 7), maxWidth: 290);
    }
}
