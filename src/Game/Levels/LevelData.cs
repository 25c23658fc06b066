namespace TessellaQuest.Game.Levels;

/// <summary>One loaded level. Every per-cell array has an entry for each cell, row by row from the top.</summary>
sealed class LevelData(int level, int row, int column)
{
    public int Level { get; } = level;

    /// <summary>The number of rows.</summary>
    public int Row { get; } = row;

    /// <summary>The number of columns.</summary>
    public int Column { get; } = column;

    public int CellCount => Row * Column;

    public required int ColorCount { get; init; }

    public required int Moves { get; init; }

    /// <summary>The seconds on the clock, or 0 in a level without one.</summary>
    public required int TimeTotal { get; init; }

    public bool TimeMode => TimeTotal > 0;

    /// <summary>The points that fill the charge meter.</summary>
    public required int MagicChargePoint { get; init; }

    /// <summary>1 for a cell of the board, 0 for a hole.</summary>
    public int[] MapValue { get; } = new int[row * column];

    public TileType[] TileLayerData { get; } = new TileType[row * column];

    public ItemType[] ItemLayerData { get; } = new ItemType[row * column];

    public ItemData[] ItemDetailedInformation { get; } = [.. Enumerable.Repeat(new ItemData(), row * column)];

    /// <summary>The piece that comes out when the obstacle over it is cleared. Play writes to it.</summary>
    public ItemType[] HideConfigItemLayerData { get; } = new ItemType[row * column];

    public JellyType[] JellyLayerData { get; } = new JellyType[row * column];

    public OilType[] OilLayerData { get; } = new OilType[row * column];

    public LockType[] LockLayerData { get; } = new LockType[row * column];

    /// <summary>Not 0 where carpet lies at the start.</summary>
    public int[] FootclothValue { get; } = new int[row * column];

    /// <summary>The indexes of the cells at which new pieces enter; they may lie off the board.</summary>
    public List<int> SpawnerTileData { get; } = [];

    /// <summary>The conveyor roads, each from its first cell to its last; they may cross, and cover holes.</summary>
    public List<List<Cell>> RoadData { get; } = [];

    /// <summary>The pairs of cells with a wall between them; they may lie off the board.</summary>
    public List<(Cell A, Cell B)> BarData { get; } = [];

    /// <summary>Where cats leave, possibly off the board; with none given they leave by the bottom row.</summary>
    public List<Cell> MapExitData { get; } = [];

    /// <summary>Each portal entrance with its exit, unless <see cref="FromOneToMulti"/>.</summary>
    public Dictionary<Cell, Cell> FromToDict { get; } = [];

    /// <summary>Each portal entrance with its exits; filled only when some entrance has several.</summary>
    public Dictionary<Cell, List<Cell>> DictMultipleFromTo { get; } = [];

    public bool FromOneToMulti => DictMultipleFromTo.Count > 0;

    /// <summary>The goals, in the order in which they are shown.</summary>
    public List<GameTarget> GameTargetData { get; } = [];

    /// <summary>The bears in cell order; empty unless bears are a goal.</summary>
    public List<TargetBearData> BearLayerData { get; } = [];

    /// <summary>The oil goal is whatever oil the board turns out to hold.</summary>
    public bool AutoOilTarget { get; set; }

    /// <summary>The spawn weights by key, all above 0.</summary>
    public OrderedDictionary<string, int> RatioDict { get; } = [];

    /// <summary>
    /// The pre-level items that the level offers, in text order: 0 the row or column breaker, 1 the bomb, 2 the
    /// rainbow. What the player chose of them is <see cref="Services.GamePlayTempData.MagicSelectList"/>.
    /// </summary>
    public List<int> MagicSelectList { get; } = [];

    public bool HasHelp { get; set; }

    /// <summary>The file name of the lesson's card, or empty.</summary>
    public string HelpImage { get; set; } = "";

    /// <summary>Above 0 for the cells that a swap lesson lifts out of the shade.</summary>
    public int[] HelpScreen { get; } = new int[row * column];

    /// <summary>The cells of a swap lesson's move.</summary>
    public List<Cell> HelpPointsList { get; } = [];

    /// <summary>The booster that a booster lesson teaches ("hammer", "bomb" or "same"); empty otherwise.</summary>
    public string HelpMagic { get; set; } = "";

    public Cell HelpMagicPoint { get; set; }

    /// <summary>A lesson takes only the touch it asks for, so one that asks the impossible is a trap.</summary>
    public bool HasFollowableHelp => HasHelp && (HelpMagic == "" ? NamesASwap : IsPlayable(HelpMagicPoint));

    bool NamesASwap => HelpPointsList is [var first, var second, ..] && IsPlayable(first) && IsPlayable(second)
        && Math.Abs(first.Row - second.Row) + Math.Abs(first.Column - second.Column) == 1;

    public bool Contains(Cell cell) => cell.Row >= 0 && cell.Row < Row && cell.Column >= 0 && cell.Column < Column;

    public int IndexOf(Cell cell) => cell.Row * Column + cell.Column;

    public Cell CellAt(int index) => new(index / Column, index % Column);

    /// <summary>Whether the cell lies on the board and is no hole.</summary>
    public bool IsPlayable(Cell cell) => Contains(cell) && TileLayerData[IndexOf(cell)] != TileType.None;
}
