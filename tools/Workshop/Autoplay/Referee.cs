using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Headless;

namespace TessellaQuest.Workshop.Autoplay;

/// <summary>Watches one automatic game on the real, headless game, and says how it ended.</summary>
sealed class Referee
{
    const double StallSeconds = 120;

    /// <summary>Ends a game whose board seems to offer moves but never gets anywhere.</summary>
    const double LongestGameSeconds = 3600;

    /// <summary>Looking for a move is slow, so it is not done on every frame.</summary>
    const double LookAfterSeconds = 1;

    const float DialogPollSeconds = 0.25f;
    const int MonkeyStock = 999;
    const int MonkeyCoins = 99_999;

    readonly HeadlessGame game;
    readonly LevelPlay play;
    readonly Board board;
    readonly IPlayer player;
    readonly double startedAt;
    double aliveAt;
    bool wasAtRest;
    int spent;

    Referee(HeadlessGame game, int level, long seed, bool monkey, double thinkSeconds)
    {
        this.game = game;
        aliveAt = startedAt = game.Stage.Time;
        var chance = new Chance(seed * 7919 + level);

        // A lesson shows only on the level reached, and may make the player use a booster.
        game.Profile.LevelProgress = monkey ? level : level + 1;
        if (monkey)
            Equip(chance);
        game.StartLevel(level);
        play = game.Find<LevelPlay>();
        board = play.Board;
        player = monkey ? new Monkey(game, play, chance) : new SensiblePlayer(game, play, chance, thinkSeconds);
    }

    /// <param name="levels">Played in place of the built-in levels.</param>
    public static Outcome Play(ILevelSource? levels, int level, long seed, bool monkey = false) =>
        PlayOn(new HeadlessGame(seed, levels), level, seed, monkey);

    /// <param name="thinkSeconds">How long the sensible player thinks before each move, once the board rests.</param>
    public static Outcome PlayOn(HeadlessGame game, int level, long seed, bool monkey = false, double thinkSeconds = 0)
    {
        try
        {
            return new Referee(game, level, seed, monkey, thinkSeconds).Watch();
        }
        catch (Exception error)
        {
            var fault = error is LevelException ? error.Message : error.ToString();
            return new Outcome(Result.Error, game.Stage.Time, 0, fault);
        }
    }

    void Equip(Chance chance)
    {
        var profile = game.Profile;
        profile.CoinCount = MonkeyCoins;
        profile.SingleBoosterCount = profile.BombBoosterCount = profile.SameBoosterCount = MonkeyStock;
        profile.GameBeforeItemColRowBreaker = profile.GameBeforeItemBombBreaker = profile.GameBeforeItemRainbow = 1;
        profile.TempData.MagicSelectList.AddRange(Enumerable.Range(0, 3).Where(_ => chance.Range(0, 3) == 0));
    }

    Outcome Watch()
    {
        while (game.Stage.Time - aliveAt < StallSeconds && game.Stage.Time - startedAt < LongestGameSeconds)
        {
            Observe();
            if (OwnFault() is { } fault)
                return fault;
            if (board.State is not (GameState.GameWin or GameState.GameFailed))
                player.Act();
            else if (AwaitDialog() is { } result)
                return OwnFault() ?? new Outcome(result, game.Stage.Time, spent);
        }

        return OwnFault() ?? new Outcome(Result.Stall, game.Stage.Time, spent, Describe());
    }

    /// <summary>A profile that the game would not save is as much an error as one that it throws.</summary>
    Outcome? OwnFault() =>
        game.Profile.OwnFault is { } fault ? new Outcome(Result.Error, game.Stage.Time, spent, fault) : null;

    void Observe()
    {
        if (board.State == GameState.WaitUserSwap && !board.IsLevelComplete())
            spent = board.TimeMode ? board.Level.TimeTotal - board.TimeLeft : board.Level.Moves - board.MoveLeft;

        var cameToRest = play.IsAtRest && !wasAtRest;
        wasAtRest = play.IsAtRest;
        if (cameToRest)
            RestCheck.Verify(board);

        if (game.Stage.Time - aliveAt > LookAfterSeconds && TakesAMove())
            aliveAt = game.Stage.Time;
    }

    bool TakesAMove() => board is { State: GameState.WaitUserSwap, MoveLeft: > 0, InRainbowDestroy: false }
        && Moves.On(play).Count > 0;

    Result? AwaitDialog()
    {
        game.Run(DialogPollSeconds);
        if (board.State == GameState.GameWin)
            return game.Shows<UIWin>() ? Result.Win : null;
        if (!game.Shows<UIOutOfMove>())
            return null;
        if (board.IsLevelComplete())
            throw new InvalidOperationException("The level is lost although its targets are done.");
        aliveAt = game.Stage.Time;
        return player.Continues() ? null : Result.Loss;
    }

    string Describe() =>
        $"{board.State} with {board.MoveLeft} moves, {Moves.On(play).Count} of them possible; "
        + $"dropping {board.DroppingItem}, destroying {board.DestroyingItem}, swapping {board.SwappingItem}, "
        + $"flying {board.FlyingItem}, working {board.RunningWork}, second bombs {board.SecondBombs.Count}, "
        + $"resolving {play.Engine.Cascade.Resolving}, settling {play.Engine.Cascade.MatchCount}";
}
