namespace TessellaQuest.Game.Services;

/// <summary>The bundles of an update: a tab-separated line for each, of its name and its dependencies.</summary>
sealed class BundleManifest(string text)
{
    public const string AssetName = "AssetBundleManifest";

    readonly ILookup<string, string[]> lines =
        text.Split('\n').Select(line => line.TrimEnd('\r').Split('\t')).ToLookup(names => names[0]);

    /// <summary>The name of the bundle that holds the manifest on this platform.</summary>
    public static string PlatformFolder =>
        OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsIOS() ? "iOS"
        : OperatingSystem.IsMacOS() ? "OSX"
        : OperatingSystem.IsWindows() ? "Windows"
        : "Linux";

    public IEnumerable<string> DependenciesOf(string bundle) => lines[bundle].SelectMany(names => names.Skip(1));
}
