using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Splash;

/// <summary>Loads, in the background, the listed resources that play will need.</summary>
sealed class Preload
{
    static readonly string[] Prefixes = ["Sound/", "FX", "Prefabs", "Textures", "Effects"];

    readonly int total;
    int settled;

    /// <param name="resourceList">A path with an extension on each line.</param>
    public Preload(string resourceList, ResMgr resources, Log log)
    {
        var lines = resourceList.ReplaceLineEndings("\n").Split('\n');
        var atlases = new HashSet<Atlas>();
        foreach (var line in lines.Where(IsWanted))
        {
            // Templates are code, and pictures come with their atlas. At a few loads to a frame, queueing each
            // would only waste a second and a half.
            var name = line.Split('.')[0];
            var resource = resources.Peek(name);
            if (resource is Template || (resource is Sprite sprite && !atlases.Add(sprite.Atlas)))
                continue;

            total++;
            resources.LoadAsset(name, new LoadListener(_ => settled++, () => GiveUp(line)));
        }

        void GiveUp(string line)
        {
            log.Fault($"{line} cannot be preloaded.");
            settled++;
        }
    }

    public bool IsComplete => settled == total;

    public float Progress => IsComplete ? 1 : (float)settled / total;

    static bool IsWanted(string line) => Prefixes.Any(prefix => line.StartsWith(prefix, StringComparison.Ordinal));
}
