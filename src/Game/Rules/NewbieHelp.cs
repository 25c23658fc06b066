using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Rules;

/// <summary>
/// The level's lesson, during which only its own move is taken. Not even pausing is, so a lesson that can no longer
/// be followed ends by itself.
/// </summary>
sealed class NewbieHelp(TurnEngine engine, Boosters boosters, IPlayScreen screen)
{
    const float AfterBoosterSeconds = 0.3f;

    readonly Board board = engine.Board;

    public bool InNewbieHelp { get; private set; }

    bool TeachesBooster => board.Level.HelpMagic != "";

    /// <summary>The board is open from the first frame, so a move, an item or the clock may have come first.</summary>
    bool IsOvertaken => board.MoveLeft != board.Level.Moves
        || board.State is not (GameState.WaitUserSwap or GameState.NoMatchesRegenerate)
        || (engine.IsStill && !CanBeFollowed());

    /// <summary>A lesson is taught only on the level that the player has reached.</summary>
    public static bool IsDue(LevelData level, GameDataManager profile) =>
        level.HasFollowableHelp && level.Level == profile.LevelProgress;

    public void StartNewbieHelp()
    {
        if (IsOvertaken || boosters.InUse)
            return;
        InNewbieHelp = true;
        screen.Tutorial.Show();
    }

    public void Update()
    {
        if (InNewbieHelp && IsOvertaken)
            End();
    }

    /// <summary>Takes a press that goes through the dimming, but not one that a dialog over it has taken.</summary>
    public void Press(PointerEvent press)
    {
        if (!screen.Tutorial.IsDimming(press.Widget) || board.ItemAt(press.Position) is not { } item)
            return;
        if (TeachesBooster)
            UseBooster(item);
        else if (board.Level.HelpPointsList.Contains(item.Node.Cell))
            engine.Gestures.BeginDrag(item, press.Position);
    }

    /// <summary>A lesson lets only its own swap through, and ends with it.</summary>
    public bool AllowsSwapInto(Node neighbor)
    {
        if (InNewbieHelp && board.Level.HelpPointsList.Contains(neighbor.Cell))
            End();
        return !InNewbieHelp;
    }

    void UseBooster(Item item)
    {
        var booster = screen.Tutorial.ClickedMagic ? screen.Boosters.Selected : BoosterType.None;
        if (booster == BoosterType.None || item.Node.Cell != board.Level.HelpMagicPoint || !item.IsIdle)
            return;
        End();
        engine.Effects.Audio.PlaySoundSwitch();
        boosters.Use(booster, item);
        board.After(AfterBoosterSeconds, engine.Cascade.FindMatches);
    }

    bool CanBeFollowed()
    {
        if (TeachesBooster)
            return PieceAt(board.Level.HelpMagicPoint) is not null;
        return board.Level.HelpPointsList is [var first, var second, ..]
            && PieceAt(first) is { } one
            && PieceAt(second) is { } other
            && (IsMove(one, other) || IsMove(other, one));
    }

    Item? PieceAt(Cell cell) => board.GetNode(cell)?.Item;

    bool IsMove(Item dragged, Item other) => engine.Gestures.CanSwap(dragged, other) && Swaps.Stands(dragged, other);

    void End()
    {
        InNewbieHelp = false;
        screen.Tutorial.Close();
    }
}
