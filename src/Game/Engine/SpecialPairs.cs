/*
 * Decides whether two swapped pieces go off together, and with what effect. Swaps asks IsPair to
 * judge a swap and again after the pieces have changed cells, and then calls SetOff. That ranks
 * the two and hands them to a rainbow effect, a lone blast, a double bomb or a cross.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Engine;

/// <summary>What a swap with a special piece comes to.</summary>
sealed class SpecialPairs(
    Board board, Destruction destruction, Rainbows rainbows, TwoRainbows twoRainbows, Cascade cascade)
{
    const int TwoBombRange = 3;

    /// <summary>Whether the swap stands without a line.</summary>
    public static bool IsPair(Item dragged, Item other) =>
        (dragged.Type.IsSpecial() || other.Type.IsSpecial())
        && other.MovableOil is null
        && Accepts(dragged, other)
        && Accepts(other, dragged);

    public void SetOff(Item dragged, Item other)
    {
        // The higher rank becomes special, and a tie keeps the dragged piece first: a plain cookie
        // dragged onto a row breaker ranks 0 against 1, so the breaker is special and goes off
        // alone.
        var (special, partner) = Rank(dragged) >= Rank(other) ? (dragged, other) : (other, dragged);
        if (special.Type.IsCookieRainbow())
            SetOffRainbow(special, partner);
        else if (!partner.Type.IsBreaker())
            SetOffAlone(special);
        else if (special.Type.IsBombBreaker() && partner.Type.IsBombBreaker())
            TwoBombCombineDestroy(dragged, other);
        else
            CrossCombineDestroy(dragged, other, big: special.Type.IsBombBreaker() || partner.Type.IsBombBreaker());
    }

    /// <summary>
    /// IsPair asks this both ways round, so a monster or a rainbow's refusal counts whichever piece
    /// was dragged.
    /// </summary>
    static bool Accepts(Item one, Item other) =>
        !other.Type.IsMonster() && !(one.Type.IsCookieRainbow() && (other.Type.IsCoconut() || other.IsCollectable));

    static int Rank(Item item) => item.Type.IsCookieRainbow() ? 2 : item.Type.IsBreaker() ? 1 : 0;

    void SetOffRainbow(Item rainbow, Item partner)
    {
        if (partner.Type.IsCookieRainbow())
            twoRainbows.TwoRainbowDestroy(rainbow, partner);
        else if (partner.Type.IsBreaker())
            rainbows.RainbowWithBreaker(rainbow, partner);
        else
            rainbows.RainbowDestroy(rainbow, partner);
    }

    void SetOffAlone(Item breaker)
    {
        SecondBombs.SetToSecondBomb(breaker);
        destruction.Destroy(breaker, destroyNeighbor: false);
    }

    void TwoBombCombineDestroy(Item dragged, Item other)
    {
        dragged.BombRange = other.BombRange = TwoBombRange;
        SetOffAlone(dragged);
        SetOffAlone(other);
        cascade.FindMatches();
    }

    /// <summary>The dragged piece carries the blast of both; the other is left a plain cookie in its way.</summary>
    void CrossCombineDestroy(Item dragged, Item other, bool big)
    {
        dragged.Effect = big ? BreakerEffect.BigCross : BreakerEffect.Cross;
        // Or-ed in, so that a small cross does not clear the mark of a big one.
        board.InBigCross |= big;
        // The caller worked out big from both kinds beforehand, so this change cannot alter it.
        other.ChangeType(ItemTypes.Cookie(other.Color));
        destruction.Destroy(dragged, destroyNeighbor: big);
    }
}
