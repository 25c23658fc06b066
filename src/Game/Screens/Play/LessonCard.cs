using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Screens.Framework;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The card that explains a lesson in a sentence or two, beside a picture of its subject.</summary>
sealed class LessonCard : Image
{
    public const float Height = 156;

    public LessonCard(SceneObject parent, Lesson lesson) : base(parent, "Textures/ui/card")
    {
        Size = new Vector2(452, Height);
        var well = this.AddImage("Textures/ui/well", new(-152, 2), new(96, 96));
        new Animator(well.AddIcon(lesson.Icon, default, 72), UIAnimators.Ornament).Play("Float");
        this.AddParagraph(lesson.Text, TextStyle.Body, 13, new(52, 2), width: 280);
    }

    /// <summary>The template of the card that a level names by its file name.</summary>
    public static string PathOf(string fileName) => "Textures/help/" + fileName.Split('.')[0];
}
