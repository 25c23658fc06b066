namespace TessellaQuest.Game.Levels.Reading;

/// <summary>Reads the obstacles that have a grid of their own and go over the starting pieces.</summary>
static class ObstacleReader
{
    const int MaxTimebombNumber = 99;
    const int MaxMovingOilLayers = 2;

    public static void Read(LevelData level, Section screen)
    {
        LoadMatrixTimebomb(level, screen["timer"]);
        LoadFactory(level, screen["factory_symbol"]);

        var hardStones = screen["hardstone"];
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
            if (entry == "0" || piece.IsCake())
                continue;

            level.ItemLayerData[index] = ItemType.Timebomb;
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

            var digit = factories.Within(factories.Number(entry.ToString()), 0, ItemTypes.Colors - 1);
            Place(level, index, new(ItemType.Factory, digit));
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

            var cover = new MovableOilData(oil.Within(layers, 1, MaxMovingOilLayers));
            level.ItemDetailedInformation[index] = level.ItemDetailedInformation[index] with { MovableOil = cover };
            level.LockLayerData[index] = LockType.None;
        }
    }

    static void Place(LevelData level, int index, ItemData obstacle)
    {
        level.ItemLayerData[index] = obstacle.Type;
        level.ItemDetailedInformation[index] = obstacle;
        level.LockLayerData[index] = LockType.None;
    }
}
