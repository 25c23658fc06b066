/*
 * Tries each level of a folder by loading it as the game does, and prints one line for each that
 * fails, then a count. Run works through the folder's numbers and FaultOf turns a failed load into
 * text. BundleCommand calls Run too, and packs nothing unless it returns 0.
 */
using System.CommandLine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Workshop.Levels;

/// <summary>The "check" command: loads every level of a folder and names the bad ones.</summary>
static class CheckCommand
{
    public static Command Create()
    {
        var dir = new Option<string>("--dir") { Description = "A folder of level texts, if not the built-in one." };
        var command = new Command("check", "Load every level and say what is wrong with the bad ones.") { dir };
        command.SetAction(line =>
            Run(line.GetValue(dir) is { } path ? new LevelFolder(path) : LevelFolder.BuiltIn, Console.Out));
        return command;
    }

    public static int Run(LevelFolder folder, TextWriter output)
    {
        var levels = folder.Numbers();
        // An empty folder counts as a failure, or a mistyped path would pass.
        if (levels.Count == 0)
        {
            output.WriteLine($"There are no levels in {folder.Location}.");
            return 1;
        }

        // OfType drops the nulls of the levels that loaded.
        List<string> faults = [.. levels.Select(level => FaultOf(folder, level)).OfType<string>()];
        faults.ForEach(output.WriteLine);
        output.WriteLine($"{levels.Count} checked, {faults.Count} bad.");
        return faults.Count == 0 ? 0 : 1;
    }

    static string? FaultOf(LevelFolder folder, int level)
    {
        try
        {
            // Loading is the whole test, so the result is dropped. The level's number is the seed,
            // which repeats from run to run.
            new LevelLoader(folder, new Chance(level), new Log(_ => { })).LoadLevel(level);
            return null;
        }
        catch (LevelException error)
        {
            return error.Message;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"level {level}: {error.Message}";
        }
    }
}
