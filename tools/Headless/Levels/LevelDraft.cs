using TessellaQuest.Game.Levels;

namespace TessellaQuest.Headless.Levels;

/// <summary>A level in the making, which <see cref="LevelWriter"/> turns into level texts.</summary>
sealed class LevelDraft(int rows, int columns)
{
    readonly DraftCell[] cells = [.. Enumerable.Range(0, rows * columns).Select(_ => new DraftCell())];

    public int Rows { get; } = rows;

    public int Columns { get; } = columns;

    public int ColorCount { get; set; } = 5;

    public int Moves { get; set; } = 30;

    /// <summary>Above 0 in a timed level.</summary>
    public int Seconds { get; set; }

    public int ChargeNeed { get; set; } = 200;

    /// <summary>With none given, the top row spawns.</summary>
    public List<Cell> Spawners { get; } = [];

    /// <summary>With none given, cats leave by the bottom row.</summary>
    public List<Cell> Exits { get; } = [];

    public List<List<Cell>> Roads { get; } = [];

    public List<(Cell Entrance, Cell Exit)> Portals { get; } = [];

    public List<(Cell A, Cell B)> Walls { get; } = [];

    /// <summary>Carpet on any cell is a goal whether it is listed or not.</summary>
    public List<DraftTarget> Targets { get; } = [];

    /// <summary>A weight w adds 100 / w of its kind to the 20 of each colour that new pieces are drawn from.</summary>
    public Dictionary<ItemType, int> Weights { get; } = [];

    /// <summary>The pre-level items on offer: 0 the row or column breaker, 1 the bomb, 2 the rainbow.</summary>
    public List<int> Offers { get; } = [];

    public DraftLesson? Lesson { get; set; }

    /// <summary>Every place of the grid, holes too, row by row from the top.</summary>
    public IEnumerable<Cell> Cells => cells.Select((_, index) => new Cell(index / Columns, index % Columns));

    public DraftCell this[int row, int column] => cells[row * Columns + column];

    public DraftCell this[Cell cell] => this[cell.Row, cell.Column];

    public bool IsPlayable(Cell cell) =>
        cell.Row >= 0 && cell.Row < Rows && cell.Column >= 0 && cell.Column < Columns && !this[cell].Hole;
}
