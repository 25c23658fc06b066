namespace TessellaQuest.Game.Levels.Reading;

/// <summary>Reads the pieces that wait under the obstacles, from the level's second text.</summary>
static class HiddenLayerReader
{
    /// <summary>The hidden fixed stones are always written as a grid of this size, whatever the board's.</summary>
    public const int StoneGridSide = 9;

    public static void Read(LevelData level, Section text, Chance chance)
    {
        var screen = text["screen"];
        if (screen["symbol"].IsEmpty)
            return;

        var hidden = level.HideConfigItemLayerData;
        foreach (var (index, symbol) in screen["symbol"].CommaGrid(level.Row, level.Column).On(level))
            hidden[index] = Symbols.Kind(symbol, level.MapValue[index]);

        var stones = screen["move_static_stone"];
        foreach (var (index, layers) in stones.FixedDigitGrid(StoneGridSide, StoneGridSide).On(level))
        {
            if (layers > 0 && level.MapValue[index] > 0)
                hidden[index] = Symbols.MoveStaticStone(stones, layers);
        }

        foreach (var (index, tool) in screen["tool"].CommaGrid(level.Row, level.Column).On(level))
            hidden[index] = Symbols.WithTool(hidden[index], tool, ItemTypes.Colors, chance);
    }
}
