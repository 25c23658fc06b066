using System.CommandLine;
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Rules;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Checks;

/// <summary>The "check" command: names the levels that cannot be built and the resources that are missing.</summary>
static class CheckCommand
{
    /// <summary>Long enough for play to start and a lesson to open.</summary>
    const float OpeningSeconds = 3;

    public static Command Create()
    {
        var dir = new Option<string>("--dir") { Description = "A folder of level texts, if not the built-in one." };
        var command = new Command("check", "Build every level, and look for every resource.") { dir };
        command.SetAction(line =>
        {
            var missing = ResourceCheck.Faults(ResourceFolder.BesideProgram());
            missing.ForEach(Console.WriteLine);
            var levels = Run(line.GetValue(dir) is { } path ? new LevelFolder(path) : LevelFolder.BuiltIn, Console.Out);
            return missing.Count > 0 ? 1 : levels;
        });
        return command;
    }

    public static int Run(LevelFolder folder, TextWriter output)
    {
        var levels = folder.Numbers();
        if (levels.Count == 0)
        {
            output.WriteLine($"There are no levels in {folder.Location}.");
            return 1;
        }

        List<string> faults = [.. levels.Select(level => FaultOf(folder, level)).OfType<string>()];
        faults.ForEach(output.WriteLine);
        output.WriteLine($"{levels.Count} checked, {faults.Count} bad.");
        return faults.Count == 0 ? 0 : 1;
    }

    static string? FaultOf(LevelFolder folder, int level)
    {
        try
        {
            var game = new HeadlessGame(level, folder);
            game.Profile.LevelProgress = level;
            game.StartLevel(level);
            game.Run(OpeningSeconds);

            // The first check of the level's end comes before the first move: one that asks for nothing is won there.
            return game.Find<LevelPlay>().Board.State switch
            {
                GameState.BonusTime or GameState.GameWin => $"level {level}: the level is won before a move",
                GameState.GameFailed => $"level {level}: the level is lost before a move",
                _ => OpeningDeals.FaultOf(folder, level),
            };
        }
        catch (Exception error)
        {
            return error is LevelException ? error.Message : $"level {level}: {error.Message}";
        }
    }
}
