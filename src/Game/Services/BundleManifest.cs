namespace TessellaQuest.Game.Services;

/// <summary>The bundles of an update: a tab-separated line for each, of its name and its dependencies.</summary>
sealed class BundleManifest
{
    public const string AssetName = "AssetBundleManifest";

    /// <summary>
    /// An update holds at most the two texts of each level that it may hold, so no real manifest names more bundles.
    /// This bounds the bundles that one request visits, each a look at the disk and a few log lines.
    /// </summary>
    public const int MaxBundles = 2 * UpdatedLevels.HighestLevel;

    readonly ILookup<string, string[]> lines;

    /// <exception cref="InvalidDataException">It names more than <see cref="MaxBundles"/> bundles.</exception>
    public BundleManifest(string text)
    {
        string[][] named = [.. text.Split('\n').Select(line => line.TrimEnd('\r').Split('\t'))];
        var bundles = named.SelectMany(names => names).Where(name => name.Length > 0).Distinct().Count();
        if (bundles > MaxBundles)
            throw new InvalidDataException($"The update's manifest names {bundles} bundles, more than {MaxBundles}.");
        lines = named.ToLookup(names => names[0]);
    }

    /// <summary>The name of the bundle that holds the manifest on this platform.</summary>
    public static string PlatformFolder =>
        OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsIOS() ? "iOS"
        : OperatingSystem.IsMacOS() ? "OSX"
        : OperatingSystem.IsWindows() ? "Windows"
        : "Linux";

    public IEnumerable<string> DependenciesOf(string bundle) => lines[bundle].SelectMany(names => names.Skip(1));
}
