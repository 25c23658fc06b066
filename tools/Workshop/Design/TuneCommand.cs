/*
 * Fits the chosen levels by automatic play and saves the results. Run stops with 1 if a level has
 * no drawing or if any drawing makes no level, tunes the chosen ones chapter by chapter, and then
 * writes the texts again from the changed drawings.
 */
using System.CommandLine;

namespace TessellaQuest.Workshop.Design;

/// <summary>The "tune" command: fits levels to the curve, and rewrites their drawings and texts.</summary>
static class TuneCommand
{
    static readonly Option<(int First, int Last)?> Levels = Arguments.Range("--levels", "The levels to tune.");

    static readonly Option<int> Games = new("--games")
    {
        Description = "How many games to play of each.",
        DefaultValueFactory = _ => 100,
    };

    public static Command Create()
    {
        Levels.Required = true;
        var command = new Command("tune", "Set the moves or seconds of levels by automatic play.") { Levels, Games };
        command.SetAction(line => Run([.. Arguments.Numbers(line.GetValue(Levels)!.Value)], line.GetValue(Games)));
        return command;
    }

    static int Run(HashSet<int> levels, int games)
    {
        var studio = new Studio();
        if (levels.Except(studio.Levels.Select(drawing => drawing.Number)).ToList() is [var missing, ..])
        {
            Console.WriteLine($"level {missing} has no drawing");
            return 1;
        }

        // Tuning drafts the drawings again without catching their errors, so bad ones must stop
        // the run here.
        if (!DesignCommand.WriteAll(studio))
            return 1;

        // With no games there would be no average to take, so at least one is played.
        var tuner = new Tuner(studio, Math.Max(games, 1), Console.Out);
        foreach (var chapter in studio.Chapters)
        {
            // FindAll returns a new list, so Replace can change the book during the loop. It also
            // saves the file each time, which keeps finished levels if the run is broken off.
            foreach (var drawing in chapter.Drawings.FindAll(drawing => levels.Contains(drawing.Number)))
                chapter.Replace(tuner.Tune(drawing));
        }

        return DesignCommand.WriteAll(studio) ? 0 : 1;
    }
}
