using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;
using TessellaQuest.Workshop.Autoplay;

namespace TessellaQuest.Tests;

/// <summary>A small pictured board on the real game, played through the pointer. See <see cref="Notation"/>.</summary>
sealed class Play
{
    /// <summary>A level at which every booster is unlocked.</summary>
    public const int Level = 20;

    readonly (int Rows, int Columns) size;

    Play(
        LevelDraft draft, (int, int) size, long seed, Action<HeadlessGame>? before, bool survivesErrors, IAudioOutput? audio)
    {
        this.size = size;
        // The engine's pictures may be wider than any level.
        Game = new HeadlessGame(
            seed,
            LevelWriter.Write(draft),
            options: usual => usual with { LargestBoard = LevelLoader.AnyBoard },
            audio: audio,
            survivesErrors: survivesErrors);
        before?.Invoke(Game);
        Game.StartLevel(Level);
        Rules = Game.Find<LevelPlay>();
        Rules.Engine.Destruction.Started += item => Broken.Add((item.Node.Cell, item.Type));
    }

    public HeadlessGame Game { get; }

    public LevelPlay Rules { get; }

    public Board State => Rules.Board;

    /// <summary>Every piece that has begun to break, and where.</summary>
    public List<(Cell Cell, ItemType Type)> Broken { get; } = [];

    /// <summary>The board as it stands, in the notation in which it was given.</summary>
    public string Picture => Draw(Notation.Write);

    public Item this[int row, int column] => At(row, column).Item!;

    /// <summary>
    /// A board into which no new pieces come, so that all that happens can be foreseen. A breaker stands apart from
    /// it, out of reach, so that there is always a move and never a reshuffle.
    /// </summary>
    /// <param name="survivesErrors">The game logs an error in its code and plays on, as the program does.</param>
    /// <param name="audio">Hears the game's sounds.</param>
    public static Play Board(
        string picture,
        Action<LevelDraft>? setUp = null,
        Action<HeadlessGame>? before = null,
        bool survivesErrors = false,
        IAudioOutput? audio = null) =>
        Start(picture, margin: (1, 4), 1, before, survivesErrors, audio, draft =>
        {
            draft[draft.Rows - 1, draft.Columns - 1].Hole = false;
            draft[draft.Rows - 1, draft.Columns - 1].Piece = ItemType.Cookie6RowBreaker;
            draft.Spawners.Add(new Cell(draft.Rows - 1, 0));
            setUp?.Invoke(draft);
        }).UntilSettled();

    /// <summary>A board as a level has it, with new pieces entering along its top, before play has started.</summary>
    public static Play Open(
        string picture, Action<LevelDraft>? setUp = null, long seed = 1, Action<HeadlessGame>? before = null) =>
        Start(picture, margin: (0, 0), seed, before, survivesErrors: false, audio: null, setUp);

    public Node At(int row, int column) => State.GetNode(row, column)!;

    public int Left(TargetType type) => State.TargetOf(type)!.Amount;

    public Play Drag((int Row, int Column) from, (int Row, int Column) to)
    {
        Game.Drag(PlaceOf(from), PlaceOf(to));
        return this;
    }

    public Play Tap(int row, int column)
    {
        Game.Click(At(row, column));
        return this;
    }

    public Play DoubleTap(int row, int column) => Tap(row, column).Tap(row, column);

    /// <summary>Sets off the breaker that stands apart: a move that touches nothing, once per board.</summary>
    public Play SpendSpareMove() => Tap(State.Row - 1, State.Column - 1);

    public Play Use(BoosterType booster, int row, int column)
    {
        Game.Click(Game.FindAll<UIBoosterItem>().ElementAt(booster - BoosterType.SingleDestroy));
        return Tap(row, column);
    }

    public Play Wait(float seconds)
    {
        Game.Run(seconds);
        return this;
    }

    public Play Until(Func<bool> condition)
    {
        Game.RunUntil(condition);
        return this;
    }

    /// <summary>Waits until the board is at rest, checks it, and lets the double-tap window pass.</summary>
    public Play UntilSettled()
    {
        Game.RunUntil(() => Rules.IsAtRest);
        RestCheck.Verify(State);
        return Wait((float)Moves.BetweenPresses);
    }

    /// <summary>Waits for the win panel or the continuation dialog, and tells whether it was the win.</summary>
    public bool IsWon()
    {
        Game.RunUntil(() => State.State is GameState.GameWin or GameState.GameFailed);
        Game.RunUntil(() => Game.Shows<UIWin>() || Game.Shows<UIOutOfMove>());
        return Game.Shows<UIWin>();
    }

    /// <summary>Compares the board with a picture, however that is spaced.</summary>
    public void Shows(string picture) => Assert.Equal(Notation.Tidy(picture), Picture);

    /// <summary>Compares with a picture that has an x for each cell in which a piece has broken.</summary>
    public void HasBroken(string picture) =>
        Assert.Equal(Notation.Tidy(picture), Draw(node => Broken.Exists(piece => piece.Cell == node.Cell) ? "x" : "."));

    static Play Start(
        string picture,
        (int Rows, int Columns) margin,
        long seed,
        Action<HeadlessGame>? before,
        bool survivesErrors,
        IAudioOutput? audio,
        Action<LevelDraft>? setUp)
    {
        var rows = Notation.Split(picture);
        var draft = new LevelDraft(rows.Length + margin.Rows, rows[0].Length + margin.Columns) { ChargeNeed = 1000 };
        foreach (var cell in draft.Cells)
            Notation.Read(rows.ElementAtOrDefault(cell.Row)?.ElementAtOrDefault(cell.Column) ?? "#", draft[cell]);

        // A goal that no test reaches keeps the level from being won, unless the test clears it.
        draft.Targets.Add(new DraftTarget(TargetType.Cookie, 999, Color: 6));
        setUp?.Invoke(draft);
        return new Play(draft, (rows.Length, rows[0].Length), seed, before, survivesErrors, audio);
    }

    Vector2 PlaceOf((int Row, int Column) cell) => State.NodeLocalPosition(new Cell(cell.Row, cell.Column));

    string Draw(Func<Node, string> word) => string.Join('\n', Enumerable.Range(0, size.Rows).Select(
        row => string.Join(' ', Enumerable.Range(0, size.Columns).Select(column => word(At(row, column))))));
}
