/*
 * Looks up one text in a bundle of the update folder for LevelSource, which turns to the built-in
 * text on null. LoadAsset goes through GetAssetBundle, which answers from the cache or calls Open,
 * and Open loads the manifest and the bundle's dependencies first. Exceptions from opening end in
 * GetAssetBundle, as a log entry and a null.
 */
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Services;

/// <summary>Opens the bundles of the update folder and keeps them. Whatever goes wrong, it yields nothing.</summary>
sealed class LoadAssetsManager(GameDataManager profile, AndroidSdkManager sdk, Log log)
{
    const string Loading = "Update 加载Bundle：";

    /// <summary>
    /// Keyed by name without the folder, so a bundle once opened is still served after HotfixPath
    /// changes. Failures are not stored, and the next request tries the disk again.
    /// </summary>
    readonly Dictionary<string, AssetBundle> bundles = [];
    BundleManifest? manifest;

    public string? LoadAsset(string bundleName, string assetName)
    {
        var bundle = GetAssetBundle(bundleName, []);
        var asset = bundle?.LoadAsset(assetName);

        // Names match exactly, as the bundle tool writes them: one in other capitals names another text.
        if (bundle is not null && asset is null)
        {
            log.Fault(
                $"{PathOf(bundleName)} holds no {assetName}, so the update gives no text of that name; {Entries(bundle)}");
        }

        return asset;
    }

    AssetBundle? GetAssetBundle(string name, HashSet<string> visited)
    {
        // Ends cycles: if A needs B and B needs A, the second visit to A returns null, which the
        // loop in Open ignores.
        if (!visited.Add(name))
            return null;
        if (bundles.TryGetValue(name, out var known))
            return known;

        try
        {
            return Open(name, visited);
        }
        catch (Exception error)
        {
            // The archive reader reports a damaged file in many ways.
            log.Fault($"{error.Message}\n{error.StackTrace}");
            return null;
        }
    }

    AssetBundle? Open(string name, HashSet<string> visited)
    {
        var path = PathOf(name);
        LogToBoth(Loading + path);
        if (!File.Exists(path))
        {
            LogToBoth(path + "文件不存在");
            return null;
        }

        LogToBoth(path + "文件存在");
        manifest ??= ReadManifest();
        // A dependency that fails to open is logged by its own GetAssetBundle call and does not
        // stop this bundle.
        foreach (var dependency in manifest.DependenciesOf(name))
            GetAssetBundle(dependency, visited);
        return bundles[name] = AssetBundle.Open(path);
    }

    BundleManifest ReadManifest()
    {
        var path = PathOf(BundleManifest.PlatformFolder)!;
        log.Info(Loading + path);
        var text = AssetBundle.Open(path).LoadAsset(BundleManifest.AssetName);
        return new BundleManifest(text ?? throw new InvalidDataException($"{path} holds no manifest."));
    }

    /// <summary>
    /// Null while no update folder is set; File.Exists(null) is false, so Open returns before
    /// ReadManifest needs a path.
    /// </summary>
    string? PathOf(string name)
    {
        if (name is "" or "." or ".." || name.ContainsAny('/', '\\', ':'))
            throw new InvalidDataException($"{name} is not the name of a file in the update folder.");
        return string.IsNullOrEmpty(profile.HotfixPath) ? null : $"{profile.HotfixPath}/{name}";
    }

    static string Entries(AssetBundle bundle) => bundle.Names.Any()
        ? $"it holds {ConfigReader.Quote(string.Join(", ", bundle.Names))}"
        : "it is empty";

    void LogToBoth(string line)
    {
        log.Info(line);
        sdk.SLogI(line);
    }
}
