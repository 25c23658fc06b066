namespace TessellaQuest.Game.Boards;

/// <summary>
/// Draws the crust around the playable cells, half a cell's side at a time, and opens the board's mask where the
/// crust leaves a hole's corner bare.
/// </summary>
sealed class BoardFrame : SceneObject
{
    const float LineBarOffset = 0.32f;
    const float LineBarPosition = 0.675f;
    const float OutBarPosition = 0.36f;
    const float InnerPosOffset = 0.3f;
    const float InnerPosition = 0.95f;

    /// <summary>
    /// Where the crust turns round a hole's corner, its edge is a quarter circle that touches the hole's two sides
    /// this far from the corner (17 hundredths of a cell, as map_bar.svg draws it), and leaves the corner bare.
    /// </summary>
    const float BareCorner = 0.17f * Board.NodeSize;

    /// <summary>The strips in which the mask follows that edge, each within a pixel of it.</summary>
    const int CornerStrips = 8;

    /// <summary>The quarters of a cell, clockwise from the top left, as the corner pieces are numbered.</summary>
    static readonly (int X, int Y)[] Quarters = [(-1, 1), (1, 1), (1, -1), (-1, -1)];

    readonly ClipMask mask;

    public BoardFrame(Board board, ClipMask mask) : base(board)
    {
        this.mask = mask;
        foreach (var node in board.Nodes.Where(node => node.CanStoreItem))
        {
            for (var quarter = 0; quarter < Quarters.Length; quarter++)
                SetBoard(node, quarter);
        }
    }

    void SetBoard(Node node, int quarter)
    {
        var (x, y) = Quarters[quarter];
        bool beside = TileNode(node.Offset(0, x)), beyond = TileNode(node.Offset(-y, 0));
        var diagonal = TileNode(node.Offset(-y, x));

        // Corners belong to a cell's top and bottom, so its sides draw only where the outline runs straight on.
        if (!beyond && diagonal)
        {
            Place($"map_bar_inner_{3 - quarter}", InnerPosOffset, InnerPosition);
            OpenBareCorner(node, x, y);
        }
        else if (!beyond && beside)
        {
            Place(y > 0 ? "map_bar_line_1" : "map_bar_line_3", LineBarOffset, LineBarPosition);
        }
        else if (!beyond)
        {
            Place($"map_bar_outer_{quarter}", OutBarPosition, OutBarPosition);
        }
        else if (!beside && !diagonal)
        {
            Place(x < 0 ? "map_bar_line_0" : "map_bar_line_2", LineBarPosition, LineBarOffset);
        }

        void Place(string bar, float across, float up) => _ = new Picture(this, Tile.Folder + bar)
        {
            LocalPosition = node.LocalPosition + new Vector2(x * across, y * up),
        };
    }

    /// <summary>
    /// Lets pieces show in the hole's corner beyond the cell, up to the crust: cut square there, a piece that slides
    /// past the corner would leave a notch of bare board between itself and the crust.
    /// </summary>
    void OpenBareCorner(Node node, int x, int y)
    {
        // Along the cell's side away from the diagonal cell, and into the hole.
        var corner = node.LocalPosition + new Vector2(x, y) * Board.NodeSize / 2;
        var (along, into) = (new Vector2(-x, 0), new Vector2(0, y));
        for (var strip = 0; strip < CornerStrips; strip++)
        {
            var (from, to) = (StripEdge(strip), StripEdge(strip + 1));
            var (first, second) = (corner + along * from, corner + along * to + into * BareDepth((from + to) / 2));
            mask.Add(new Rect(Vector2.Min(first, second), Vector2.Max(first, second)));
        }
    }

    /// <summary>Strips meet at even turns of the edge, so that they are narrow where it is steep.</summary>
    static float StripEdge(int strip) => BareCorner * (1 - MathF.Cos(MathF.PI / 2 * strip / CornerStrips));

    /// <summary>How far into the hole the bare corner reaches, at a distance from the corner along the cell.</summary>
    static float BareDepth(float along) =>
        BareCorner - MathF.Sqrt((BareCorner * BareCorner) - ((BareCorner - along) * (BareCorner - along)));

    static bool TileNode(Node? node) => node is { CanStoreItem: true };
}
