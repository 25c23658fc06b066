using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Engine;

/// <summary>The machinery that swaps, matches, blasts and refills on one board. It knows no goal.</summary>
sealed class TurnEngine
{
    public TurnEngine(Board board, ItemFactory factory, GameServices services)
    {
        (Board, Factory) = (board, factory);
        Effects = new BoardEffects(board, services);
        Destruction = new Destruction(board, factory, Effects);
        Gravity = new Gravity(board, new Spawns(board, factory));
        Pass = new ResolutionPass(board, Destruction);
        Cascade = new Cascade(board, Pass, Gravity, Effects);
        Slides = new Slides(board, Cascade);
        SecondBombs = new SecondBombs(board, Destruction, Cascade);
        Blasts = new Blasts(board, Destruction, Cascade, Effects);
        Rainbows = new Rainbows(board, Destruction, Cascade, Effects);
        TwoRainbows = new TwoRainbows(board, Destruction, Cascade, Effects);
        var pairs = new SpecialPairs(board, Destruction, Rainbows, TwoRainbows, Cascade);
        Swaps = new Swaps(board, Slides, Pass, pairs, Cascade, Effects);
        Gestures = new Gestures(board, Swaps, Destruction, Cascade, Effects);
        Gravity.Landed += Cascade.FindMatchesAfterDrop;
        Destruction.LineUncovered += Cascade.FindMatches;
        Destruction.Blasting += Blasts.SetOff;
    }

    /// <summary>
    /// The falling pieces have had this frame's move (none while the charge reward flies), and the second bombs have
    /// not yet had theirs.
    /// </summary>
    public event Action? PiecesMoved;

    public Board Board { get; }

    public ItemFactory Factory { get; }

    public BoardEffects Effects { get; }

    public Destruction Destruction { get; }

    public Gravity Gravity { get; }

    public ResolutionPass Pass { get; }

    public Cascade Cascade { get; }

    public Slides Slides { get; }

    public SecondBombs SecondBombs { get; }

    public Blasts Blasts { get; }

    public Rainbows Rainbows { get; }

    public TwoRainbows TwoRainbows { get; }

    public Swaps Swaps { get; }

    public Gestures Gestures { get; }

    /// <summary>The last turn has settled, and nothing is under way.</summary>
    public bool IsStill => Board is { SwapLock: false, IsBusy: false } && Cascade is { Resolving: 0, MatchCount: 0 };

    /// <summary>Steps the engine's own work by a frame, until the level is won or lost.</summary>
    public void Update()
    {
        if (Board.State is GameState.GameFailed or GameState.GameWin)
            return;
        if (!Board.InMagicCharging)
            Gravity.UpdateItemsPosition();
        PiecesMoved?.Invoke();
        SecondBombs.Update();
    }
}
