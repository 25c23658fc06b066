namespace TessellaQuest.Game.Boards;

/// <summary>Draws the crust around the playable cells, half a cell's side at a time.</summary>
sealed class BoardFrame : SceneObject
{
    const float LineBarOffset = 0.32f;
    const float LineBarPosition = 0.675f;
    const float OutBarPosition = 0.36f;
    const float InnerPosOffset = 0.3f;
    const float InnerPosition = 0.95f;

    /// <summary>The quarters of a cell, clockwise from the top left, as the corner pieces are numbered.</summary>
    static readonly (int X, int Y)[] Quarters = [(-1, 1), (1, 1), (1, -1), (-1, -1)];

    public BoardFrame(Board board) : base(board)
    {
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
            Place($"map_bar_inner_{3 - quarter}", InnerPosOffset, InnerPosition);
        else if (!beyond && beside)
            Place(y > 0 ? "map_bar_line_1" : "map_bar_line_3", LineBarOffset, LineBarPosition);
        else if (!beyond)
            Place($"map_bar_outer_{quarter}", OutBarPosition, OutBarPosition);
        else if (!beside && !diagonal)
            Place(x < 0 ? "map_bar_line_0" : "map_bar_line_2", LineBarPosition, LineBarOffset);

        void Place(string bar, float across, float up) => _ = new Picture(this, Tile.Folder + bar)
        {
            LocalPosition = node.LocalPosition + new Vector2(x * across, y * up),
        };
    }

    static bool TileNode(Node? node) => node is { CanStoreItem: true };
}
