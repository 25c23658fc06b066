/*
 * Routes each frame's pointer events and the Escape key. Update lets the lesson end itself first,
 * then passes every event to Handle, which gives a press to the lesson or to ordinary play.
 * Ordinary presses go to the gestures, or to the selected booster if there is one.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Rules;

/// <summary>Decides what a press on the board is: the move of a lesson, a booster's aim, or ordinary play.</summary>
sealed class PlayerInput(
    TurnEngine engine, NewbieHelp lesson, Boosters boosters, Hints hints, GameServices services, IPlayScreen screen)
{
    readonly Board board = engine.Board;
    readonly Gestures gestures = engine.Gestures;

    bool IsListening => !board.InRainbowDestroy && board.MoveLeft > 0;

    public void Update()
    {
        // Must come before the presses, so that a lesson ending now no longer claims them.
        lesson.Update();
        foreach (var pointer in board.Stage.Input.Pointer)
            Handle(pointer);

        if (lesson.InNewbieHelp)
        {
            // Pushed back every frame of a lesson, so no hint falls due during it.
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
        // Moves and releases reach the gestures even when new presses are refused; an Up event
        // drags to its last position before releasing.
        if (pointer.Phase != PointerPhase.Down)
            gestures.Drag(pointer.Position, lesson.AllowsSwapInto);
        else if (lesson.InNewbieHelp)
            lesson.Press(pointer);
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
}
