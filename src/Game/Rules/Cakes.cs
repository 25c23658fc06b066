using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>A cake whose parts are all down to their last layer explodes, and hits every piece on the board.</summary>
sealed class Cakes(Board board, Destruction destruction, Overlays overlays, Cascade cascade)
{
    const float QueuePollSeconds = 0.35f;
    const float FuseSeconds = 1;
    const float AfterExplosionSeconds = 0.1f;

    /// <summary>Only one cake explodes at a time.</summary>
    public bool IsExploding { get; private set; }

    /// <summary>The part in this cell has come down to its last layer.</summary>
    public void DestroyCake(Node part) => board.Work(ExplodeWhenReady(part));

    IEnumerator<Wait> ExplodeWhenReady(Node part)
    {
        yield return Cascade.Poll;
        while (IsExploding)
            yield return Wait.Seconds(QueuePollSeconds);
        if (board.Cakes.Find(cells => cells.Contains(part)) is { } cake && cake.All(HoldsLastLayer))
            yield return Wait.For(cascade.Flight(CakeExplosion(cake)));

        static bool HoldsLastLayer(Node node) => node.Item is { Type: ItemType.Cake, LayerNumber: 1 };
    }

    IEnumerator<Wait> CakeExplosion(Node[] cake)
    {
        board.Stage.Log.Info("CakeExplosion");
        IsExploding = true;
        try
        {
            Array.ForEach(cake, static part => part.Item!.Look.Tremble());
            yield return Wait.Seconds(FuseSeconds);

            foreach (var node in board.Nodes)
            {
                if (node.Item is { Type: not ItemType.Cake } item)
                    destruction.Destroy(item);
                else
                    overlays.JellyExplode(node);
            }

            foreach (var node in cake)
                destruction.Destroy(node.Item!, forced: true);
            yield return Wait.Seconds(AfterExplosionSeconds);
        }
        finally
        {
            // The next cake waits for this one, however it ended.
            IsExploding = false;
        }
    }
}
