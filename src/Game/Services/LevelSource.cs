using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Services;

/// <summary>Finds a level's texts in the update folder first, then among the built-in ones.</summary>
sealed class LevelSource(LoadAssetsManager bundles, ResMgr builtIn, AndroidSdkManager sdk, bool useTestScreen)
    : ILevelSource
{
    const string Screens = "Levels/Screens/";
    const string TestScreens = "Levels/TestScreens/";

    public static string BundleName(string textName) => $"levels.{textName}.txt.n";

    public string? LevelText(string name) => Fetch(name, "ReadConfig:text=", useTestScreen ? TestScreens : Screens);

    public string? HiddenText(string name) => Fetch(name, "ReadHideConfig:text=", Screens);

    // A built-in text is read once a load, so it is not held: the three hundred would only grow the heap.
    string? Fetch(string name, string logPrefix, string builtInFolder)
    {
        if (bundles.LoadAsset(BundleName(name), name) is not { } text)
            return builtIn.Peek(builtInFolder + name) as string;
        sdk.SLogI(logPrefix + text);
        return text;
    }
}
