using TessellaQuest.Game.Boards;

namespace TessellaQuest.Game.Engine;

/// <summary>Moves pieces sideways: in swaps, on roads and with monsters. A sliding piece does not fall.</summary>
sealed class Slides(Board board, Cascade cascade)
{
    /// <summary>
    /// Slides a piece to an offset from its cell. The movement belongs to the board, so it completes even if the
    /// piece is destroyed on the way; should it stop short, the piece slides no more all the same.
    /// </summary>
    public Tween Slide(Item item, Vector2 offset, float duration, Ease ease)
    {
        var from = item.LocalPosition;
        (item.Swapping, item.PassedExits) = (true, []);
        return board
            .Animate(duration, ease, progress =>
            {
                if (item.IsInPlay)
                    item.LocalPosition = progress == 1 ? offset : Vector2.Lerp(from, offset, progress);
            })
            .OnEnd(() => End(item));
    }

    void End(Item item)
    {
        item.Swapping = false;

        // A refill that came by meanwhile had to pass the piece over.
        if (item.IsInPlay && item.CanFall())
            cascade.FindMatches();
    }
}
