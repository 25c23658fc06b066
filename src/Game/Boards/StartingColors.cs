namespace TessellaQuest.Game.Boards;

/// <summary>Recolours the pieces that the level left to chance until the new board holds no line.</summary>
static class StartingColors
{
    const int MaxPasses = 100;

    /// <summary>The colours that a piece may be given, whatever the level's colour count.</summary>
    const int Candidates = 5;

    public static void GenerateNoMatches(Board board)
    {
        for (var pass = 0; pass < MaxPasses && board.HasMatches(); pass++)
        {
            List<Item?> chosen = [.. board.Nodes.Select(node => node.LineThrough().FirstOrDefault(IsOriginRandom))];
            foreach (var item in chosen.OfType<Item>())
                GenerateColor(item);
        }
    }

    static bool IsOriginRandom(Item item) =>
        item.Node.Board.Level.ItemDetailedInformation[item.Node.OrderOnBoard].IsOriginalRandom;

    static void GenerateColor(Item item)
    {
        var taken = item.Node.Neighbors.Select(neighbor => neighbor.Item?.Color ?? 0);
        item.ChangeColor(item.Stage.Random.Pick([.. Enumerable.Range(1, Candidates).Except(taken)]));
    }
}
