using System.CommandLine;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Design;

/// <summary>The "design" command: writes the level texts from their drawings.</summary>
static class DesignCommand
{
    public static Command Create()
    {
        var command = new Command("design", "Write the level texts in assets/Levels from their drawings.");
        command.SetAction(_ => WriteAll(new Studio()) ? 0 : 1);
        return command;
    }

    /// <summary>Names the drawings that make no level, and tells whether there were none.</summary>
    public static bool WriteAll(Studio studio) =>
        Write(studio, studio.Levels, studio.Screens) + Write(studio, studio.TestLevels, studio.TestScreens) == 0;

    static int Write(Studio studio, IEnumerable<Drawing> drawings, LevelFolder folder)
    {
        var bad = 0;
        foreach (var drawing in drawings)
        {
            try
            {
                folder.Save(drawing.Number, LevelWriter.Write(studio.Draft(drawing)));
            }
            catch (FormatException error)
            {
                Console.WriteLine($"level {drawing.Number} ({drawing.Title}): {error.Message}");
                bad++;
            }
        }

        return bad;
    }
}
