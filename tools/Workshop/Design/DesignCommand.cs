using System.CommandLine;
using TessellaQuest.Workshop.Levels;

namespace TessellaQuest.Workshop.Design;

/// <summary>The "design" command: writes the level texts from their drawings.</summary>
static class DesignCommand
{
    public static Command Create()
    {
        var command = new Command("design", "Write the level texts in assets/Levels from their drawings.");
        command.SetAction(_ =>
        {
            var studio = new Studio();
            var bad = Write(studio, studio.Levels, studio.Screens);
            bad += Write(studio, studio.TestLevels, studio.TestScreens);
            return bad == 0 ? 0 : 1;
        });
        return command;
    }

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
