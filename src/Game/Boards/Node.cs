using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Boards;

/// <summary>One cell: its floor, walls and overlays, and the one piece that stands in it or falls into it.</summary>
sealed class Node : SceneObject
{
    public Node(Board board, Cell cell) : base(board)
    {
        (Board, Cell) = (board, cell);
        LocalPosition = board.NodeLocalPosition(cell);
    }

    public Board Board { get; }

    public Cell Cell { get; }

    public int Row => Cell.Row;

    public int Column => Cell.Column;

    public int OrderOnBoard => Board.Level.IndexOf(Cell);

    /// <summary>The floor; a hole has none.</summary>
    public Tile? Tile { get; set; }

    public bool CanStoreItem => Tile is not null;

    /// <summary>Cats leave the board here.</summary>
    public bool IsExit => Board.Level.MapExitData is [_, ..] exits ? exits.Contains(Cell) : Row == Board.Row - 1;

    public Item? Item { get; set; }

    public Overlay? Jelly { get; set; }

    public Overlay? Oil { get; set; }

    public Overlay? Lock { get; set; }

    /// <summary>Carpet lies on the cell; the level text and its goal call carpet footcloth.</summary>
    public bool HasFootcloth { get; private set; }

    public bool LeftBar { get; set; }

    public bool RightBar { get; set; }

    public bool TopBar { get; set; }

    public bool BottomBar { get; set; }

    /// <summary>Where a piece falling out of this cell reappears, in order of preference.</summary>
    public List<Node> PortalExits { get; } = [];

    /// <summary>The cell whose portal leads here.</summary>
    public Node? PortalEntrance { get; set; }

    /// <summary>
    /// Where a piece that comes in here from nowhere, out of a spawner or a portal, over the cell above shows until it
    /// is in: this cell and the open cells below. None under a hole, which the board's mask leaves out anyway.
    /// </summary>
    public ClipMask? Entry { get; set; }

    /// <summary>
    /// Where a piece that drops into this cell's portal over the cell below shows until it has gone: this cell and the
    /// open cells above. None where the cell below is a hole.
    /// </summary>
    public ClipMask? Departure { get; set; }

    public Node? TopNeighbor { get; private set; }

    public Node? BottomNeighbor { get; private set; }

    public Node? LeftNeighbor { get; private set; }

    public Node? RightNeighbor { get; private set; }

    /// <summary>The cells above, below, to the left and to the right, as far as they exist.</summary>
    public Node[] Neighbors { get; private set; } = [];

    public Node? Offset(int rows, int columns) => Board.GetNode(Row + rows, Column + columns);

    /// <summary>Whether a wall stands on the side of this cell that faces a neighbour.</summary>
    public bool HasBarToward(Node neighbor) => neighbor.Row == Row
        ? neighbor.Column < Column ? LeftBar : RightBar
        : neighbor.Row < Row ? TopBar : BottomBar;

    public void LayCarpet()
    {
        HasFootcloth = true;
        _ = new Picture(this, "Prefabs/Items/footcloth") { Order = SortingOrders.Carpet };
    }

    /// <summary>Makes the cell glow for a moment.</summary>
    public void Blur() => Tile?.Blur();

    public void FindNeighbors()
    {
        (TopNeighbor, BottomNeighbor) = (Offset(-1, 0), Offset(1, 0));
        (LeftNeighbor, RightNeighbor) = (Offset(0, -1), Offset(0, 1));
        Neighbors = [.. new[] { TopNeighbor, BottomNeighbor, LeftNeighbor, RightNeighbor }.OfType<Node>()];
    }
}
