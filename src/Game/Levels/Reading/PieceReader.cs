/*
 * Turns the symbol grid into starting pieces, then changes them in steps that each build on the
 * last. LoadItems sets every cell, the cake steps reduce each cake to one anchor and spread it
 * over four cells, and fixed stones and tools then alter single cells. FloorReader must have
 * filled MapValue first.
 */
namespace TessellaQuest.Game.Levels.Reading;

/// <summary>Reads the starting pieces: symbols, cakes, fixed stones and tools.</summary>
static class PieceReader
{
    const int CakeLayers = 3;

    /// <summary>
    /// One instance serves all random cells; later readers change a cell's details through a copy,
    /// so the others are not affected.
    /// </summary>
    static readonly ItemData LeftToChance = new() { IsOriginalRandom = true };

    public static void Read(LevelData level, Section screen, Chance chance)
    {
        var symbols = screen["symbol"].Required();
        LoadItems(level, symbols);
        // The anchors are all found before the first cake is laid, because SetCakeItem writes new
        // cake cells that the neighbour tests would otherwise see.
        foreach (var (cake, anchor) in FindCakeAnchors(level).Index())
            SetCakeItem(level, symbols, cake, anchor);
        LoadMoveStaticStone(level, screen["move_static_stone"]);
        LoadTools(level, screen["tool"], chance);
    }

    static void LoadItems(LevelData level, Section section)
    {
        var symbols = section.CommaGrid(level.Row, level.Column);
        // Missing entries matter only if they would fall on a cell of the board; trailing holes
        // may be left out.
        if (level.MapValue.Skip(symbols.Count).Contains(1))
            throw section.Error("has fewer lines than the map");

        foreach (var (index, symbol) in symbols.On(level))
        {
            var kind = Symbols.Kind(symbol, level.MapValue[index]);
            // Cleared before the anchor search, so that a cake symbol in a hole neither becomes an
            // anchor nor hides one.
            if (kind.IsCake() && level.MapValue[index] != 1)
                kind = ItemType.CookieRandom;

            level.ItemLayerData[index] = kind;
            level.ItemDetailedInformation[index] = kind switch
            {
                ItemType.CookieRandom => LeftToChance,
                ItemType.Chocolate => new(kind, ItemData.Colorless, symbol is "H" or "h" ? 1 : 2),
                _ => new(),
            };
        }
    }

    // A cake is written at its lower left cell or on all four; this leaves only the lower left one.
    static List<Cell> FindCakeAnchors(LevelData level)
    {
        List<Cell> anchors = [];
        for (var index = 0; index < level.CellCount; index++)
        {
            if (!level.ItemLayerData[index].IsCake())
                continue;

            var (row, column) = level.CellAt(index);
            // With a cake written at (2,3), (2,4), (3,3) and (3,4), the first two yield to (3,3)
            // below them and (3,4) yields to (3,3) on its left, so (3,3) is the anchor. Yielding
            // cells are cleared at once and no longer count for the cells scanned after them.
            if (IsCake(row, column - 1) || IsCake(row + 1, column - 1) || IsCake(row + 1, column)
                || IsCake(row + 1, column + 1))
            {
                level.ItemLayerData[index] = ItemType.CookieRandom;
                level.ItemDetailedInformation[index] = LeftToChance;
            }
            else
            {
                anchors.Add(new(row, column));
            }
        }

        return anchors;

        bool IsCake(int row, int column) =>
            level.Contains(new(row, column)) && level.ItemLayerData[level.IndexOf(new(row, column))].IsCake();
    }

    static void SetCakeItem(LevelData level, Section symbols, int cake, Cell anchor)
    {
        for (var part = 0; part < 4; part++)
        {
            // Parts run from upper left to lower right: for an anchor at (3,4) they are (2,4),
            // (2,5), (3,4) and (3,5), the anchor being part 2. An anchor in the top row or the
            // last column therefore fails.
            var cell = new Cell(anchor.Row - 1 + part / 2, anchor.Column + part % 2);
            if (!level.Contains(cell))
                throw symbols.Error($"the cake at {anchor} leaves the board");

            level.ItemLayerData[level.IndexOf(cell)] = ItemType.Cake;
            level.ItemDetailedInformation[level.IndexOf(cell)] =
                new(ItemType.Cake, ItemData.Colorless, CakeLayers) { CakePart = part, CakeIndex = cake };
        }
    }

    static void LoadMoveStaticStone(LevelData level, Section stones)
    {
        foreach (var (index, layers) in stones.DigitGrid().On(level))
        {
            if (layers > 0 && level.MapValue[index] > 0 && !level.ItemLayerData[index].IsCake())
                level.ItemLayerData[index] = Symbols.MoveStaticStone(stones, layers);
        }
    }

    static void LoadTools(LevelData level, Section tools, Chance chance)
    {
        // A colour count outside 1 to ItemTypes.Colors falls back to all colours.
        var eggColors = level.ColorCount is >= 1 and <= ItemTypes.Colors ? level.ColorCount : ItemTypes.Colors;
        foreach (var (index, tool) in (ConfigReader.ParseMatrixStringV2(tools.Text) ?? []).On(level))
            level.ItemLayerData[index] = Symbols.WithTool(level.ItemLayerData[index], tool, eggColors, chance);
    }
}
