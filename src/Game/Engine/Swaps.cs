using TessellaQuest.Game.Boards;

namespace TessellaQuest.Game.Engine;

/// <summary>Moves two pieces into each other's cells, and back again unless the swap stands.</summary>
sealed class Swaps(
    Board board, Slides slides, ResolutionPass pass, SpecialPairs pairs, Cascade cascade, BoardEffects effects)
{
    const float SwapTime = 0.2f;

    /// <summary>A swap stands, between these cells, and is booked as a move.</summary>
    public event Action<Node, Node>? Kept;

    /// <summary>A swap without a special pair has been handed to the match search.</summary>
    public event Action? PlainSwapMade;

    /// <summary>Whether two neighbours make a line in each other's cells, or are a special pair.</summary>
    public static bool Stands(Item dragged, Item other)
    {
        var (from, to) = (dragged.Node, other.Node);
        (from.Item, to.Item) = (other, dragged);
        var makesLine = from.FindMatches() || to.FindMatches();
        (from.Item, to.Item) = (dragged, other);
        return makesLine || SpecialPairs.IsPair(dragged, other);
    }

    public void Swap(Item dragged, Item other)
    {
        board.SwapLock = true;
        var way = other.Node.LocalPosition - dragged.Node.LocalPosition;
        slides.Slide(other, -way, SwapTime, Ease.InOutSine);
        slides.Slide(dragged, way, SwapTime, Ease.InOutSine).OnComplete(() => OnCompleteSwap(dragged, other));
    }

    void OnCompleteSwap(Item dragged, Item other)
    {
        // While they moved, a cascade may have taken one of them, or another swap the last move.
        if (!dragged.IsInPlay || !other.IsInPlay || board is not { State: GameState.WaitUserSwap, MoveLeft: > 0 })
        {
            SwapBack(dragged, other);
        }
        else if (Stands(dragged, other))
        {
            Keep(dragged, other);
        }
        else
        {
            effects.Audio.PlaySoundNoSwap();
            SwapBack(dragged, other);
        }
    }

    void Keep(Item dragged, Item other)
    {
        dragged.ExchangeWith(other);
        dragged.LocalPosition = other.LocalPosition = Vector2.Zero;
        Kept?.Invoke(dragged.Node, other.Node);
        pass.SetCombineType(dragged.Node);
        pass.SetCombineType(other.Node);
        if (SpecialPairs.IsPair(dragged, other))
        {
            pass.Run(PassKind.AfterSwap);
            pairs.SetOff(dragged, other);
        }
        else
        {
            PlainSwapMade?.Invoke();
            cascade.FindMatches();
        }
    }

    void SwapBack(Item dragged, Item other)
    {
        ReadOnlySpan<Item> pieces = [dragged, other];
        foreach (var piece in pieces)
        {
            if (piece.IsInPlay)
                slides.Slide(piece, Vector2.Zero, SwapTime, Ease.InOutSine);
        }

        board.After(SwapTime, () => board.SwapLock = false);
    }
}
