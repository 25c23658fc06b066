using System.CommandLine;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless.Levels;
using TessellaQuest.Workshop.Checks;

namespace TessellaQuest.Workshop.Levels;

/// <summary>The "bundle" command: packs a folder of level texts into an update folder.</summary>
static class BundleCommand
{
    public static Command Create()
    {
        var dir = new Option<string>("--dir") { Description = "The folder of level texts.", Required = true };
        var update = new Option<string>("--out") { Description = "The update folder to write.", Required = true };
        var command = new Command("bundle", "Check a folder of levels and pack it as an update.") { dir, update };
        command.SetAction(line =>
            Run(new LevelFolder(line.GetRequiredValue(dir)), line.GetRequiredValue(update), Console.Out));
        return command;
    }

    public static int Run(LevelFolder levels, string updateFolder, TextWriter output)
    {
        // The game makes room in its manifest for these levels alone, and refuses a fuller update whole.
        if (levels.Numbers().Where(level => level > UpdatedLevels.HighestLevel).ToList() is [_, ..] beyond)
        {
            output.WriteLine(
                $"An update holds levels 1 to {UpdatedLevels.HighestLevel}, not {string.Join(", ", beyond)}.");
            return 1;
        }

        // A bundled level hides the built-in one, so a bad one would shut players out of it.
        if (CheckCommand.Run(levels, output) != 0)
            return 1;

        try
        {
            output.WriteLine($"{Pack(levels, updateFolder)} bundles written to {updateFolder}.");
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"{updateFolder} cannot be written: {error.Message}");
            return 1;
        }
    }

    static int Pack(LevelFolder levels, string updateFolder)
    {
        Directory.CreateDirectory(updateFolder);
        List<string> bundles = [];
        foreach (var name in levels.Numbers().Select(ConfigReader.TextName))
        {
            var hiddenName = name + ConfigReader.HiddenSuffix;
            Add(name, levels.LevelText(name)!);

            // Even an empty one: without it the built-in level's hidden layer would lie under the new level.
            Add(hiddenName, levels.HiddenText(hiddenName) ?? "");
        }

        Save(BundleManifest.PlatformFolder, BundleManifest.AssetName, string.Join('\n', bundles));
        return bundles.Count;

        void Add(string textName, string text)
        {
            bundles.Add(UpdatedLevels.BundleName(textName));
            Save(bundles[^1], textName, text);
        }

        void Save(string bundle, string asset, string text) =>
            new AssetBundle(new Dictionary<string, string> { [asset] = text }).Save(Path.Combine(updateFolder, bundle));
    }
}
