using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Services;

/// <summary>The level texts of the update folder, each in a bundle of its own.</summary>
sealed class UpdatedLevels(LoadAssetsManager bundles, AndroidSdkManager sdk) : ILevelSource
{
    /// <summary>
    /// An update holds levels from 1 to this: the game's own, and beyond them new ones that testers reach by number.
    /// The game and the bundle tool agree on it, and the manifest's bound follows from it.
    /// </summary>
    public const int HighestLevel = 999;

    public static string BundleName(string textName) => $"levels.{textName}.txt.n";

    public string? LevelText(string name) => Fetch(name, "ReadConfig:text=");

    public string? HiddenText(string name) => Fetch(name, "ReadHideConfig:text=");

    string? Fetch(string name, string logPrefix)
    {
        var text = bundles.LoadAsset(BundleName(name), name);
        if (text is not null)
            sdk.SLogI(logPrefix + text);
        return text;
    }
}
