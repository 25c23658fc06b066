/*
 * Lays time bombs, factories, hard stones, firefly boxes and moving oil over the pieces that
 * PieceReader left. The order decides what wins in a shared cell: Place replaces both the piece
 * and its details, so a factory displaces a time bomb and a hard stone displaces a factory. Moving
 * oil comes last because it is added to the details of what stands there, and a later Place would
 * wipe it out. OverlayReader must run earlier, since Place and LoadMoveOil clear locks that it
 * set.
 */
namespace TessellaQuest.Game.Levels.Reading;

/// <summary>
/// Reads the obstacles that have a grid of their own and go over the starting pieces. A number without a picture is
/// an error, except where no piece would show it.
/// </summary>
static class ObstacleReader
{
    const int MaxTimebombNumber = 99;
    const int MaxMovingOilLayers = 2;

    public static void Read(LevelData level, Section screen)
    {
        LoadMatrixTimebomb(level, screen["timer"]);
        LoadFactory(level, screen["factory_symbol"]);

        var hardStones = screen["hardstone"];
        // Parse turns a FormatException from any character into a LevelException that names the
        // section.
        var layers = hardStones.Parse(_ => hardStones.CharacterGrid().ConvertAll(ConfigReader.ParseDigitOrZero));
        LoadLayered(level, ItemType.HardStone, layers);
        LoadLayered(level, ItemType.FireflyBox, screen["firefly"].DigitGrid());
        LoadMoveOil(level, screen["moveoil"]);
    }

    static void LoadMatrixTimebomb(LevelData level, Section timers)
    {
        foreach (var (index, entry) in timers.TerminatedGrid(level.Column).On(level))
        {
            var piece = level.ItemLayerData[index];
            if (entry == "0" || piece.IsCake() || !HasTile(level, index))
                continue;

            level.ItemLayerData[index] = ItemType.Timebomb;
            // The copy keeps the cell's other details. The bomb takes the colour of the cookie it
            // replaces, or -1 if the piece was no cookie.
            level.ItemDetailedInformation[index] = level.ItemDetailedInformation[index] with
            {
                Type = ItemType.Timebomb,
                Color = piece.IsCookie() ? piece.Color() : -1,
                TimebombNumber = timers.Within(timers.Number(entry), 1, MaxTimebombNumber),
            };
        }
    }

    static void LoadFactory(LevelData level, Section factories)
    {
        foreach (var (index, entry) in factories.CharacterGrid().On(level))
        {
            if (entry is 'z' or 'Z')
                continue;

            // The character is parsed even over a hole, but its range is checked only where there
            // is a tile.
            var digit = factories.Number(entry.ToString());
            if (HasTile(level, index))
                Place(level, index, new(ItemType.Factory, factories.Within(digit, 0, ItemTypes.Colors - 1)));
        }
    }

    static void LoadLayered(LevelData level, ItemType kind, List<int> grid)
    {
        foreach (var (index, layers) in grid.On(level))
        {
            if (layers != 0 && level.MapValue[index] != 0)
                Place(level, index, new(kind, ItemData.Colorless, layers));
        }
    }

    static void LoadMoveOil(LevelData level, Section oil)
    {
        foreach (var (index, layers) in oil.DigitGrid().On(level))
        {
            if (layers == 0 || level.ItemLayerData[index].IsFactory())
                continue;

            // The limit holds only where a piece shows: 3 layers over a piece are an error, while
            // over a hole the 3 is stored unchecked.
            var shows = HasTile(level, index) && level.ItemLayerData[index] != ItemType.None;
            var cover = new MovableOilData(shows ? oil.Within(layers, 1, MaxMovingOilLayers) : layers);
            level.ItemDetailedInformation[index] = level.ItemDetailedInformation[index] with { MovableOil = cover };
            level.LockLayerData[index] = LockType.None;
        }
    }

    static bool HasTile(LevelData level, int index) => level.TileLayerData[index] != TileType.None;

    static void Place(LevelData level, int index, ItemData obstacle)
    {
        level.ItemLayerData[index] = obstacle.Type;
        level.ItemDetailedInformation[index] = obstacle;
        level.LockLayerData[index] = LockType.None;
    }
}
