/*
 * Copies the lesson's card, lit cells, swap cells and booster into the level; a token that names
 * no cell is an error, but whether the lesson can be followed is left to HasFollowableHelp.
 */
namespace TessellaQuest.Game.Levels.Reading;

/// <summary>Reads a level's lesson.</summary>
static class HelpReader
{
    public static void Read(LevelData level, Section help)
    {
        level.HasHelp = !help.IsEmpty;
        level.HelpImage = help["help_png_begin"].Text ?? "";
        foreach (var (index, value) in help["help_screen"].DigitGrid().On(level))
            level.HelpScreen[index] = value;

        var points = help["help_points"];
        var tokens = ConfigReader.Words(points.Text?.Trim());
        level.HelpPointsList.AddRange(tokens.Select(token => points.Cell(token, level.Row)));

        level.HelpMagic = help["helping_magic_gaming"].Text?.Trim() ?? "";
        // Without a booster or a point, HelpMagicPoint keeps the value that LevelLoader carried
        // over from the level before.
        if (level.HelpMagic != "" && help["helping_magic_gaming_points"] is { Text: [_, ..] text } point)
            level.HelpMagicPoint = point.Cell(text.Replace(ConfigReader.LineEnd, "").Trim(), level.Row);
    }
}
