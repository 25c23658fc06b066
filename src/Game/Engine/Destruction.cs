using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Engine;

/// <summary>Takes pieces off the board, by shrinking them in place or flying them into a new special piece.</summary>
sealed class Destruction(Board board, ItemFactory factory, BoardEffects effects)
{
    const float DestroyTime = 0.35f;

    /// <summary>The piece that becomes the special arrives this much sooner, and the others this much later.</summary>
    const float MergeSpread = 0.1f;

    const float MergedScale = 0.1f;
    const float CoverHitSeconds = 0.25f;

    /// <summary>The piece's lock, oil or moving oil takes a hit in its place.</summary>
    public event Action<Item>? CoverHit;

    /// <summary>
    /// The piece begins to break: never within its hit, so that chains spread over several frames. Its cell and its
    /// neighbours take their hits first; <see cref="Blasting"/> and <see cref="Released"/> follow at once.
    /// </summary>
    public event Action<Item>? Started;

    /// <summary>The breaking piece sets off its own blast, if it has one.</summary>
    public event Action<Item>? Blasting;

    /// <summary>Last, what the breaking piece held comes out: a butterfly's fish, an obstacle's next layer.</summary>
    public event Action<Item>? Released;

    /// <summary>The piece counts toward the targets.</summary>
    public event Action<Item>? Counted;

    /// <summary>A group that was to merge has only lost its covers. No search could see it meanwhile.</summary>
    public event Action? LineUncovered;

    /// <summary>Plans what a piece turns into when it is destroyed.</summary>
    public void Plan(Item item, ItemType next)
    {
        effects.Audio.PlaySoundCreate();
        item.Next = next;
    }

    /// <param name="forced">Destroys even a piece that is not destroyable.</param>
    /// <param name="destroyNeighbor">Of all hits before the piece begins to break, the last one decides this.</param>
    public void Destroy(Item item, bool forced = false, bool destroyNeighbor = true)
    {
        item.DontDestroyNeighbor = !destroyNeighbor;
        if (board.State == GameState.BonusTime && item.HeldByRainbow)
            return;
        if (item.Destroying || !(forced || item.Destroyable) || CoverTakesHit(item))
            return;

        if (item.Type.IsCookie())
            effects.Burst(ItemArt.Crumbs(item.Color), item.Position);
        if (item.IsCollectable)
            item.Node.Blur();
        Vanish(item, item.ScaleTo(0, DestroyTime, Ease.InOutQuart));
    }

    public void DestroyByCombine(Item item, Vector2 combinePosition)
    {
        if (item.Type.IsButterfly() || item.Type.IsEgg())
        {
            Destroy(item);
            return;
        }

        if (item.Destroying)
            return;
        var planned = item.Next != ItemType.None;
        if (planned)
            effects.Burst(EffectPaths.Collect, item.Position);
        if (CoverTakesHit(item))
            return;

        item.Node.Blur();
        item.ScaleTo(MergedScale, DestroyTime);
        Count(item);
        Vanish(item, item.MoveTo(combinePosition, DestroyTime + (planned ? -MergeSpread : MergeSpread), Ease.OutQuint));
    }

    bool CoverTakesHit(Item item)
    {
        item.Destroying = true;
        if (!item.HasUpperLayer)
            return false;
        CoverHit?.Invoke(item);
        board.Work(ResetDestroying(item));
        return true;
    }

    IEnumerator<Wait> ResetDestroying(Item item)
    {
        yield return Wait.Seconds(CoverHitSeconds);
        var wasToMerge = item.ToBeCombine;
        item.Destroying = !item.IsAlive;
        item.DestroyingRainbow = item.HeldByRainbow = item.ToBeCombine = item.ToBeDestroy = false;
        item.DontDestroyNeighbor = false;
        if (wasToMerge && item.Node.FindMatches())
            LineUncovered?.Invoke();
    }

    /// <summary>It counts as breaking until the movement ends, and then it goes, even if that stopped short.</summary>
    void Vanish(Item item, Tween movement)
    {
        item.Vanishing = true;
        movement.OnStart(() => OnStartDestroy(item)).OnComplete(() => OnCompleteDestroy(item)).OnEnd(item.Remove);
    }

    void OnStartDestroy(Item item)
    {
        Started?.Invoke(item);
        Blasting?.Invoke(item);
        Released?.Invoke(item);
    }

    void OnCompleteDestroy(Item item)
    {
        // An egg, a lower layer or a hidden piece has settled the cell already, and it may have changed hands since.
        if (item.Next != ItemType.None && item.Node.Item == item)
        {
            var successor = factory.InstantiateItem(item.Node, item.Next);
            successor.IsSecondBomb = item.NextIsSecondBomb && successor.Type.IsBombBreaker();
            successor.BombRange = item.BombRange;
        }

        if (!item.Type.IsFireflyBox())
            Count(item);
    }

    void Count(Item item)
    {
        if (!item.Collected)
            Counted?.Invoke(item);
        item.Collected = true;
    }
}
