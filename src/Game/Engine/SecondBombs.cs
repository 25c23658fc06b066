using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Engine;

/// <summary>A bomb that is set off by a move or a blast goes off twice, each time by its own timer.</summary>
sealed class SecondBombs(Board board, Destruction destruction, Cascade cascade)
{
    const double FuseSeconds = 1;

    /// <summary>Marks a bare bomb to come back once after its blast. From now on only its timer sets it off.</summary>
    public static void SetToSecondBomb(Item item)
    {
        if (item is { IsAlive: true, IsSecondBomb: false, HasUpperLayer: false } && item.Type.IsBombBreaker())
            (item.Next, item.NextIsSecondBomb, item.IsSecondBomb) = (item.Type, true, true);
    }

    public void Update()
    {
        for (var index = 0; index < board.SecondBombs.Count; index++)
        {
            var bomb = board.SecondBombs[index];
            if (board.Stage.Time - (bomb.SecondBombTriedAt ?? bomb.CreatedAt) <= FuseSeconds)
                continue;

            bomb.SecondBombTriedAt = board.Stage.Time;
            if (bomb.Dropping || bomb.Vanishing)
                continue;

            // The swap that marked it may have dug a hole under it, and nothing else would fill that.
            if (bomb.CanFall())
                cascade.FindMatches();
            else
                destruction.Destroy(bomb, forced: true, destroyNeighbor: false);
        }
    }
}
