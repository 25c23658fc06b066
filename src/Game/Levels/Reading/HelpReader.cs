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
        level.HelpPointsList.AddRange(tokens.Select(token => CellOnBoard(level, points, token)));

        level.HelpMagic = help["helping_magic_gaming"].Text?.Trim() ?? "";
        if (level.HelpMagic != "")
        {
            var point = help["helping_magic_gaming_points"].Required();
            level.HelpMagicPoint = CellOnBoard(level, point, point.Text!.Replace(ConfigReader.LineEnd, "").Trim());
        }
    }

    // A lesson takes no touch but the one it asks for, so a cell that cannot be touched would trap the player.
    static Cell CellOnBoard(LevelData level, Section section, string token) =>
        section.Cell(token, level.Row) is var cell && level.IsPlayable(cell)
            ? cell
            : throw section.Error($"{ConfigReader.Quote(token)} is not on the board");
}
