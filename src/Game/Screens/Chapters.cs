using TessellaQuest.Game.Screens.Map;

namespace TessellaQuest.Game.Screens;

/// <summary>The seven lands of the storybook, in the order of the journey.</summary>
static class Chapters
{
    public static IReadOnlyList<BigLevelInfo> All { get; } =
    [
        new("Buttercup Meadow", "button_group1", "Textures/scenery/meadow_backdrop"),
        new("Berry Woods", "button_group2", "Textures/scenery/woods_backdrop"),
        new("Caramel Canyon", "button_group3", "Textures/scenery/canyon_backdrop"),
        new("Sherbet Sea", "button_group4", "Textures/scenery/sea_backdrop"),
        new("Frosting Peaks", "button_group5", "Textures/scenery/peaks_backdrop"),
        new("Cocoa Volcano", "button_group6", "Textures/scenery/volcano_backdrop"),
        new("Starlight Palace", "button_group7", "Textures/scenery/palace_backdrop"),
    ];

    /// <summary>The chapter of a level; the last one takes any levels beyond its own.</summary>
    public static BigLevelInfo OfLevel(int level) => All[Math.Min(LevelRange.ChapterOf(level), All.Count - 1)];
}
