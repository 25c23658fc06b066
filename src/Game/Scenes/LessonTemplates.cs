/*
 * Pairs the path of each lesson's card with a template that builds the card under a given parent.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Screens.Play;

namespace TessellaQuest.Game.Scenes;

/// <summary>The tutorial's cards.</summary>
static class LessonTemplates
{
    public static IEnumerable<(string Path, object Resource)> All => Lessons.All.Select(lesson =>
        (LessonCard.PathOf(lesson.Name), (object)new Template(parent => new LessonCard(parent, lesson))));
}
