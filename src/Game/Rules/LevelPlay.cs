/*
 * Builds the board, the engine and the rules for one level in the constructor, and joins them
 * there through events, so that most rules need not know each other. OnStart then prepares the
 * screen and schedules the lesson and StartGame, and OnUpdate steps the end check, the engine and
 * the input on each frame. After a loss, Continue has to come before TryResume, which otherwise
 * resumes only a level whose targets are complete.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Rules;

/// <summary>One level being played: builds its board, ties the engine to the rules, and steps them.</summary>
sealed class LevelPlay : Behaviour
{
    const float StartDelay = 2.2f;
    const float TutorialDelay = 2.6f;
    const int CheatMoves = 5;

    readonly GameServices services;
    readonly IPlayScreen screen;
    readonly Obstacles obstacles;
    readonly ChargeMeter charge;
    readonly Reshuffle reshuffle;
    readonly Hints hints;
    readonly LevelEnd levelEnd;
    readonly NewbieHelp lesson;
    readonly PlayerInput input;
    bool started;

    /// <summary>Calls nothing on the screen before its first frame, so that may still be under construction.</summary>
    public LevelPlay(SceneObject parent, GameServices services, IPlayScreen screen) : base(parent)
    {
        (this.services, this.screen) = (services, screen);
        Board = new Board(this, services.LevelLoader.Current);
        var factory = new ItemFactory(Board, services.SpriteKinemo, services.ResMgr);
        // The pieces are in place before the engine and the rules are constructed over the same
        // board.
        new BoardBuilder(Board, factory, services.ResMgr).GenerateBoard();
        Engine = new TurnEngine(Board, factory, services);

        var (destruction, cascade, effects) = (Engine.Destruction, Engine.Cascade, Engine.Effects);
        var targets = new Targets(Board, cascade, effects, screen);
        obstacles = new Obstacles(Engine, targets, screen);
        var cats = new Cats(Board, destruction, targets, cascade, effects);
        charge = new ChargeMeter(Board, destruction, cascade, effects, screen);
        reshuffle = new Reshuffle(Engine, screen);
        hints = new Hints(Board, reshuffle);
        levelEnd = new LevelEnd(Board, cascade, targets, new BonusTime(Engine, services, screen), screen);
        var boosters = new Boosters(Engine, obstacles.Containers, obstacles.Carpet, obstacles.Roads, services, screen);
        lesson = new NewbieHelp(Engine, boosters, screen);
        input = new PlayerInput(Engine, lesson, boosters, hints, services, screen);

        destruction.Counted += targets.CollectItem;
        // A single delegate, not an event: the cascade hands a settled turn to this one handler.
        cascade.SettleTurn = new TurnEnd(Engine, obstacles, hints, reshuffle, levelEnd, screen).SettleTurn;
        Engine.Pass.Charged += charge.AddChargePoint;
        Engine.Gestures.Touched += hints.SetNextHintTime;
        Engine.PiecesMoved += cats.Update;
        // A plain swap, like a landing on a target below, puts the two-second end check back to
        // zero, so the level is not judged until two quiet seconds have passed.
        Engine.Swaps.PlainSwapMade += levelEnd.RestartCheck;
        targets.Landed += levelEnd.RestartCheck;
        reshuffle.Completed += hints.Hint;
    }

    public Board Board { get; }

    public TurnEngine Engine { get; }

    public int ChargePoint => charge.ChargePoint;

    public bool InNewbieHelp => lesson.InNewbieHelp;

    /// <summary>Play has started, a turn has settled, and nothing is pending: the board is the player's.</summary>
    public bool IsAtRest => started && Board.State == GameState.WaitUserSwap && Engine.IsStill;

    /// <summary>Starts the delayed check that the board has a move.</summary>
    public void Hint() => hints.Hint();

    /// <inheritdoc cref="LevelEnd.Continue"/>
    public void Continue()
    {
        // The search for matches on resuming belongs to no swap. With the flag still set from the
        // lost turn, Chocolate.EndTurn could spread chocolate for it.
        obstacles.Chocolate.FindMatchesCauseBySwap = false;
        levelEnd.Continue();
    }

    /// <summary>The continuation dialog has closed. Play goes on, unless the level stays lost.</summary>
    public bool TryResume() => levelEnd.TryResume();

    protected override void OnStart()
    {
        services.Audio.PlayBgmGame();
        screen.Targets.Init();
        screen.ShowTargetBanner();
        if (Board.TimeMode)
            Repeat(1, 1, levelEnd.TimeModeTimer);
        // The lesson's delay of 2.6 seconds is longer than the 2.2 of StartGame, so the lesson
        // opens about 0.4 seconds after play has started. Keep that order when changing either.
        if (NewbieHelp.IsDue(Board.Level, services.Profile))
            After(TutorialDelay, lesson.StartNewbieHelp);
        After(StartDelay, StartGame);
    }

    protected override void OnUpdate()
    {
        // The end check goes first and judges the board as the last frame left it; input goes last
        // and acts on what the engine has just updated.
        levelEnd.Update();
        Engine.Update();
        input.Update();
        if (services.Profile.TestMode && Board.State == GameState.WaitUserSwap)
            ReadCheatKeys();
    }

    void StartGame()
    {
        // Until this is set, IsAtRest stays false, however still the board is during the opening
        // delay.
        started = true;
        Board.Work(new PreLevelItems(Board, Engine.Destruction, Engine.Cascade, services).StartGame());
    }

    /// <summary>
    /// Space takes no charge points, and like a full meter does nothing while a rainbow is on its
    /// way or no cookie can take it.
    /// </summary>
    void ReadCheatKeys()
    {
        if (Stage.Input.KeyDown(Key.Space))
            charge.MagicChargeComplete();
        if (Stage.Input.KeyDown(Key.R))
            reshuffle.TryStart();
        if (Stage.Input.KeyDown(Key.Up))
            Board.MoveLeft += CheatMoves;
    }
}
