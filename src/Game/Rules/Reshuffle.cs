using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>Replaces the plain pieces of a board without a move. If that fails, the next one plants a bomb.</summary>
sealed class Reshuffle(TurnEngine engine, IPlayScreen screen)
{
    const double SecondReshuffleWithin = 10;
    const float ShrinkSeconds = 0.8f;
    const float CrumbsAt = 0.3f;
    const float RefillAt = 0.85f;
    const float EndAt = 1.2f;

    readonly Board board = engine.Board;
    double lastNoMatchTime = double.NegativeInfinity;

    public event Action? Completed;

    /// <summary>Starts a reshuffle, unless something still moves or the board does not wait for the player.</summary>
    public bool TryStart()
    {
        if (board.DroppingItem > 0 || board.DestroyingItem > 0)
            board.Stage.Log.Info("Can't Regenerate Because There some item dropping");
        if (board.IsBusy || board.State != GameState.WaitUserSwap)
            return false;
        board.Work(NoMatchesRegenerate());
        return true;
    }

    IEnumerator<Wait> NoMatchesRegenerate()
    {
        board.State = GameState.NoMatchesRegenerate;
        board.MapExitSymbols.ForEach(arrow => arrow.Active = false);
        engine.Effects.Play(SoundPaths.WordShuffling);
        screen.ShowWord("Textures/word/word_shuffing");
        if (board.Stage.Time - lastNoMatchTime < SecondReshuffleWithin)
            PlantBomb();
        lastNoMatchTime = board.Stage.Time;

        List<Item> taken = [.. board.Items.Where(IsReplaced)];
        taken.ForEach(Shrink);
        yield return Wait.Seconds(CrumbsAt);

        foreach (var cookie in taken.Where(item => item.Type.IsCookie()))
            engine.Effects.Burst(ItemArt.Crumbs(cookie.Color), cookie.Position);
        yield return Wait.Seconds(RefillAt - CrumbsAt);

        foreach (var item in taken)
        {
            item.Remove();
            if (item.Node.Item is null)
                engine.Factory.InstantiateItem(item.Node, ItemType.CookieRandom).Look.PopIn();
        }

        yield return Wait.Seconds(EndAt - RefillAt);

        // The level may have been won or lost meanwhile.
        if (board.State == GameState.NoMatchesRegenerate)
            board.State = GameState.WaitUserSwap;
        board.MapExitSymbols.ForEach(arrow => arrow.Active = true);
        Completed?.Invoke();
        engine.Cascade.FindMatches();
    }

    static bool IsReplaced(Item item) => item.Movable && (item.Type.IsCookie() || item.Type.IsButterfly());

    static void Shrink(Item item)
    {
        item.Destroying = true;
        item.ScaleTo(0, ShrinkSeconds, Ease.InBack);
    }

    void PlantBomb()
    {
        if (board.Nodes.Where(CanTakeBomb).ToList() is not [_, ..] cells)
        {
            MakeRoom();
            return;
        }

        var node = board.Stage.Random.Pick(cells);
        node.Item?.Remove();
        engine.Factory.InstantiateItem(node, ItemType.Cookie1BombBreaker);
    }

    /// <summary>
    /// A bomb that has no cell to stand in goes off at once, so that what it breaks is counted. Where there is nothing
    /// to break either, no move can ever come, and the player is out of moves.
    /// </summary>
    void MakeRoom()
    {
        if (board.Items.Where(item => item.Destroyable || item.Type.IsFireflyBox()).ToList() is [_, ..] breakable)
        {
            engine.Effects.Play(SoundPaths.ToolBomb1);
            engine.Blasts.BombDestroy(board.Stage.Random.Pick(breakable));
        }
        else
        {
            board.MoveLeft = 0;
        }
    }

    /// <summary>Under a lock or oil the bomb would be no move, and it must not take what the level needs.</summary>
    bool CanTakeBomb(Node node) =>
        node is { CanStoreItem: true, Lock: null, Oil: null } && (node.Item is not { } item || CanSpare(item.Type));

    bool CanSpare(ItemType type) => type switch
    {
        ItemType.HardStone or ItemType.Cake or ItemType.Factory or ItemType.FireflyBox => false,
        ItemType.StoneOil => true,
        _ when type.IsCat() => false,
        _ when type.IsStone() => !IsWanted(TargetType.Stone),
        _ when type.IsMoveStaticStone() => !IsWanted(TargetType.MoveStaticStone),
        _ when type.IsCoconut() => !IsWanted(TargetType.Coconut),
        _ when type.IsChocolate() => !IsWanted(TargetType.Chocolate),
        _ => true,
    };

    bool IsWanted(TargetType type) => board.TargetOf(type) is { Amount: > 0 };
}
