using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Rules;

/// <summary>Decides what a press on the board is: the move of a lesson, a booster's aim, or ordinary play.</summary>
sealed class PlayerInput(TurnEngine engine, Boosters boosters, Hints hints, GameServices services, IPlayScreen screen)
{
    const float LessonSearchDelay = 0.3f;

    readonly Board board = engine.Board;
    readonly Gestures gestures = engine.Gestures;

    /// <summary>The tutorial shows, and only its own move is taken.</summary>
    public bool InNewbieHelp { get; private set; }

    bool IsListening => !board.InRainbowDestroy && board.MoveLeft > 0;

    /// <summary>A player who has already made a move has left the lesson's board behind.</summary>
    public void StartNewbieHelp()
    {
        if (board.MoveLeft != board.Level.Moves || board.State != GameState.WaitUserSwap || boosters.InUse)
            return;
        InNewbieHelp = true;
        screen.Tutorial.Show();
    }

    public void Update()
    {
        foreach (var pointer in board.Stage.Input.Pointer)
            Handle(pointer);

        if (InNewbieHelp)
        {
            hints.SetNextHintTime();
        }
        else if (IsListening && board.State is GameState.WaitUserSwap or GameState.NoMatchesRegenerate)
        {
            hints.PlayHintAnim();
            if (board.Stage.Input.KeyDown(Key.Escape))
                screen.OpenPause();
        }
    }

    void Handle(PointerEvent pointer)
    {
        if (pointer.Phase != PointerPhase.Down)
            gestures.Drag(pointer.Position, AllowsSwapInto);
        else if (InNewbieHelp)
            PressInLesson(pointer.Position);
        else if (!pointer.OverWidget && IsListening && board.State == GameState.WaitUserSwap && !boosters.InUse)
            Press(pointer.Position);

        if (pointer.Phase == PointerPhase.Up)
            gestures.Release();
    }

    void Press(Vector2 point)
    {
        var booster = screen.Boosters.Selected;
        if (booster == BoosterType.None)
        {
            gestures.Press(point);
        }
        else if ((services.Profile.TestMode || board is { DroppingItem: 0, DestroyingItem: 0 })
            && board.ItemAt(point) is { } item && Boosters.Accepts(booster, item))
        {
            hints.SetNextHintTime();
            boosters.Use(booster, item);
        }
    }

    void PressInLesson(Vector2 point)
    {
        if (board.ItemAt(point) is not { } item)
            return;
        if (board.Level.HelpMagic == "")
        {
            if (board.Level.HelpPointsList.Contains(item.Node.Cell))
                gestures.BeginDrag(item, point);
        }
        else if (item.Node.Cell == board.Level.HelpMagicPoint && item.IsIdle
            && screen.Tutorial.ClickedMagic && screen.Boosters.Selected is not BoosterType.None and var booster)
        {
            EndLesson();
            engine.Effects.Audio.PlaySoundSwitch();
            boosters.Use(booster, item);
            board.After(LessonSearchDelay, engine.Cascade.FindMatches);
        }
    }

    /// <summary>A lesson lets only its own swap through, and ends with it.</summary>
    bool AllowsSwapInto(Node neighbor)
    {
        if (InNewbieHelp && board.Level.HelpPointsList.Contains(neighbor.Cell))
            EndLesson();
        return !InNewbieHelp;
    }

    void EndLesson()
    {
        InNewbieHelp = false;
        screen.Tutorial.Close();
    }
}
