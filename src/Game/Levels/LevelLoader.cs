using TessellaQuest.Game.Levels.Reading;

namespace TessellaQuest.Game.Levels;

/// <summary>Loads levels by number and keeps the last good one.</summary>
/// <param name="largest">The largest board that may be loaded, in rows and columns.</param>
/// <param name="update">
/// Texts that take the place of the source's, each where it has one. Where they fail to load, the source's texts of
/// the level are loaded alone.
/// </param>
sealed class LevelLoader(
    ILevelSource source, Chance chance, Log log, (int Rows, int Columns) largest, ILevelSource? update = null)
{
    /// <summary>The most of a board that the portrait stage shows, whatever the window.</summary>
    public static readonly (int Rows, int Columns) ShownBoard = (11, 9);

    /// <summary>Far beyond any playable level, for the engine's own boards; it keeps a damaged text from eating memory.</summary>
    public static readonly (int Rows, int Columns) AnyBoard = (MaxSide, MaxSide);

    const int DefaultChargeNeed = 200;
    const int MaxSide = 32;
    const int MaxTextLength = 256 * 1024;

    /// <summary>One colour would line up every refill, and the board would never come to rest.</summary>
    const int MinColors = 2;

    /// <summary>As many moves or seconds as the top bar can show; none at all would lose the level at once.</summary>
    const int MaxCount = 999;

    const int MaxChargeNeed = 9999;

    LevelData? current;

    public LevelData Current => current ?? throw new InvalidOperationException("No level has been loaded yet.");

    /// <summary>The number of the loaded level; 1 until one is loaded.</summary>
    public int Level => current?.Level ?? 1;

    /// <summary>Set by the screens while they are on their way into a level, so that a second tap is ignored.</summary>
    public bool Loading { get; set; }

    /// <exception cref="LevelException">The level is missing or malformed; the loaded one stays as it was.</exception>
    public void LoadLevel(int level)
    {
        var (text, hidden) = update is null
            ? (null, null)
            : (ConfigReader.ReadConfig(update, level), ConfigReader.ReadHideConfig(update, level));
        if (text is null && hidden is null)
        {
            current = LoadBuiltIn(level);
            return;
        }

        try
        {
            current = Read(level, text ?? BuiltInText(level), hidden ?? ConfigReader.ReadHideConfig(source, level));
        }
        catch (LevelException error)
        {
            // A damaged update must not shut the player out of a level that the game has.
            log.Fault($"{error.Message}; the built-in level is loaded instead");
            current = LoadBuiltIn(level);
        }
    }

    LevelData LoadBuiltIn(int level) => Read(level, BuiltInText(level), ConfigReader.ReadHideConfig(source, level));

    string BuiltInText(int level) => ConfigReader.ReadConfig(source, level) ?? throw Missing(level);

    LevelData Read(int level, string levelText, string? hiddenText)
    {
        var text = Open(level, levelText);
        var data = ReadSettings(level, text);
        var screen = text["screen"].Required();

        FloorReader.Read(data, screen);
        HelpReader.Read(data, text["help"]);
        PieceReader.Read(data, screen, chance);
        RouteReader.Read(data, screen);
        OverlayReader.Read(data, screen);
        ObstacleReader.Read(data, screen);
        TargetReader.Read(data, text["target"].Required(), screen);
        SupplyReader.Read(data, text);
        HiddenLayerReader.Read(data, Open(level, hiddenText, "hidden "), chance);
        return data;
    }

    static LevelException Missing(int level) => new(level, null, $"there is no text {ConfigReader.TextName(level)}");

    Section Open(int level, string? text, string prefix = "") =>
        text?.Length > MaxTextLength
            ? throw new LevelException(level, null, $"the {prefix}text is longer than {MaxTextLength} characters")
            : Section.Root(level, text, prefix, log);

    LevelData ReadSettings(int level, Section text)
    {
        var config = text["config"].Required();
        var chargeNeed = text["magic_charge_need"];
        var (rows, columns) = (config["row_count"].Number(1, MaxSide), config["column_count"].Number(1, MaxSide));
        if (rows > largest.Rows || columns > largest.Columns)
            throw new LevelException(level, "config", $"the screen shows no board of {rows} by {columns}");

        return new LevelData(level, rows, columns)
        {
            ColorCount = config["color_count"].Number(MinColors, ItemTypes.Colors),
            Moves = config["moves_total"].Number(1, MaxCount),

            // Without seconds, the level has no clock.
            TimeTotal = config.Mentions("time_total") ? config["time_total"].Number(0, MaxCount) : 0,

            // A level that does not state these inherits them from the level before it.
            MagicChargePoint = chargeNeed.Exists
                ? chargeNeed.Number(1, MaxChargeNeed)
                : current?.MagicChargePoint ?? DefaultChargeNeed,
            HelpMagicPoint = current?.HelpMagicPoint ?? default,
        };
    }
}
