using TessellaQuest.Game.Levels.Reading;

namespace TessellaQuest.Game.Levels;

/// <summary>Loads levels by number and keeps the last good one.</summary>
sealed class LevelLoader(ILevelSource source, Chance chance, Log log)
{
    const int DefaultChargeNeed = 200;

    // Far beyond any playable level; they keep a damaged text from eating memory.
    const int MaxSide = 32;
    const int MaxTextLength = 256 * 1024;

    LevelData? current;

    public LevelData Current => current ?? throw new InvalidOperationException("No level has been loaded yet.");

    /// <summary>The number of the loaded level; 1 until one is loaded.</summary>
    public int Level => current?.Level ?? 1;

    /// <summary>Set by the screens while they are on their way into a level, so that a second tap is ignored.</summary>
    public bool Loading { get; set; }

    /// <exception cref="LevelException">The level is missing or malformed; the loaded one stays as it was.</exception>
    public void LoadLevel(int level)
    {
        var text = Open(level, ConfigReader.ReadConfig(source, level) ?? throw Missing(level));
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
        HiddenLayerReader.Read(data, Open(level, ConfigReader.ReadHideConfig(source, level), "hidden "), chance);

        current = data;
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
        return new LevelData(level, config["row_count"].Number(1, MaxSide), config["column_count"].Number(1, MaxSide))
        {
            ColorCount = config["color_count"].Number(),
            Moves = config["moves_total"].Number(),
            TimeTotal = config.Mentions("time_total") ? config["time_total"].Number() : 0,

            // A level that does not state these inherits them from the level before it.
            MagicChargePoint = chargeNeed.Exists ? chargeNeed.Number() : current?.MagicChargePoint ?? DefaultChargeNeed,
            HelpMagicPoint = current?.HelpMagicPoint ?? default,
        };
    }
}
