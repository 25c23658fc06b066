using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Services;

/// <summary>The level texts that come with the game.</summary>
sealed class BuiltInLevels(ResMgr resources, bool useTestScreen) : ILevelSource
{
    const string Screens = "Levels/Screens/";
    const string TestScreens = "Levels/TestScreens/";

    // A built-in text is read once a load, so it is not held: the three hundred would only grow the heap.
    public string? LevelText(string name) => resources.Peek((useTestScreen ? TestScreens : Screens) + name) as string;

    public string? HiddenText(string name) => resources.Peek(Screens + name) as string;
}
