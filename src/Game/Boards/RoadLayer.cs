namespace TessellaQuest.Game.Boards;

/// <summary>Lays the pieces of a conveyor road, pointing the way that it runs: toward its first cell.</summary>
static class RoadLayer
{
    /// <summary>A closed road's first piece rides on to its last cell; an open road's comes in from beyond.</summary>
    public static bool IsClosed(this Node[] road) =>
        Math.Abs(road[0].Row - road[^1].Row) <= 1 && Math.Abs(road[0].Column - road[^1].Column) <= 1;

    /// <summary>The straight unit direction that comes nearest to leading from one cell to another.</summary>
    public static Vector2 Heading(Node from, Node to) => from.Row == to.Row
        ? new Vector2(Math.Sign(to.Column - from.Column), 0)
        : new Vector2(0, Math.Sign(from.Row - to.Row));

    public static void Lay(Node[] road)
    {
        var wraps = road.Length > 2 && road[0].Neighbors.Contains(road[^1]);
        for (var index = 0; index < road.Length; index++)
        {
            var node = road[index];
            var comesFrom = index < road.Length - 1 ? road[index + 1] : wraps ? road[0] : null;
            var goesTo = index > 0 ? road[index - 1] : wraps ? road[^1] : null;
            var entering = comesFrom is null ? Heading(node, goesTo ?? node) : Heading(comesFrom, node);
            LayPiece(node, entering, leaving: goesTo is null ? entering : Heading(node, goesTo));
        }
    }

    /// <summary>Both sprites are drawn for pieces that enter moving right; the corner turns them left.</summary>
    static void LayPiece(Node node, Vector2 entering, Vector2 leaving)
    {
        var turn = entering.X * leaving.Y - entering.Y * leaving.X;
        _ = new Picture(node, turn == 0 ? "Textures/map/map_road_bar" : "Textures/map/map_road_angle")
        {
            Order = SortingOrders.Road,
            Rotation = float.RadiansToDegrees(MathF.Atan2(entering.Y, entering.X)),
            Scale = new Vector2(1, turn < 0 ? -1 : 1),
        };
    }
}
