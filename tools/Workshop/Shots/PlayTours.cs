/*
 * Drives a headless game into one state of the play screen and leaves it there to be pictured.
 * Most tours go through Start, which opens a level and lets its opening pass, then change the
 * board and run the game until the wanted screen shows. Failed and Win carry on from where
 * OutOfMoves and BonusTime stop.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Headless;

namespace TessellaQuest.Workshop.Shots;

/// <summary>The ways to the states of the play screen. Levels are won and lost by setting their counters.</summary>
static class PlayTours
{
    /// <summary>The first level on which every booster is open.</summary>
    const int UsualLevel = 16;

    /// <summary>Until the banner has gone and a lesson has opened.</summary>
    const float OpeningTime = 3;

    public static void Banner(HeadlessGame game)
    {
        // Skips Start, whose longer wait would outlast the banner.
        game.StartLevel(UsualLevel);
        game.Run(0.5f);
    }

    public static void Click(HeadlessGame game, string button)
    {
        // Set before the level starts, so the screen opens with no bombs in stock.
        game.Profile.BombBoosterCount = 0;
        Start(game, UsualLevel);
        game.Click(button);
    }

    public static void Praise(HeadlessGame game) => Start(game, UsualLevel).ShowWord("Textures/word/word_incredible");

    public static void OutOfMoves(HeadlessGame game)
    {
        Start(game, UsualLevel).Play.Board.MoveLeft = 0;
        game.RunUntil(game.Shows<UIOutOfMove>);
    }

    public static void OutOfTime(HeadlessGame game)
    {
        // One is left on the clock, so the game itself runs it out.
        Start(game, FirstLevel(game, level => level.TimeMode)).Play.Board.TimeLeft = 1;
        game.RunUntil(game.Shows<UIOutOfMove>);
    }

    public static void Timebomb(HeadlessGame game)
    {
        var screen = Start(game, FirstLevel(game, level => level.ItemLayerData.Contains(ItemType.Timebomb)));
        screen.Play.Board.TimeBombTimeOver = true;
        // Asked for directly, once the flag gives the time bomb as the cause.
        screen.ShowOutOfMove();
        game.RunUntil(game.Shows<UIOutOfMove>);
    }

    public static void Failed(HeadlessGame game)
    {
        OutOfMoves(game);
        game.Run(1);
        game.Click("ButtonClose");
        game.Run(1);
    }

    public static void BonusTime(HeadlessGame game)
    {
        var screen = Start(game, UsualLevel);
        // With nothing left to collect, the update finds the targets met.
        screen.Play.Board.Level.GameTargetData.ForEach(target => target.Amount = 0);
        screen.Targets.UpdateTargetAmount();
        game.RunUntil(() => game.Find<CoinCounter>().Alpha > 0);
    }

    public static void Win(HeadlessGame game)
    {
        BonusTime(game);
        // The bonus time has to play out first, hence the long limit.
        game.RunUntil(game.Shows<UIWin>, within: 180);
        game.Run(0.5f);
    }

    public static void Lesson(HeadlessGame game, bool booster)
    {
        // With booster true the level's help must name a magic, otherwise it must name none.
        // Progress is the level itself here, where Start sets it one further.
        game.Profile.LevelProgress = FirstLevel(game, level => level.HasHelp && (level.HelpMagic != "") == booster);
        game.StartLevel(game.Profile.LevelProgress);
        game.Run(OpeningTime);
    }

    static PlayScreen Start(HeadlessGame game, int level)
    {
        game.Profile.LevelProgress = level + 1;
        game.StartLevel(level);
        game.Run(OpeningTime);
        return game.Find<PlayScreen>();
    }

    /// <summary>
    /// Counts up from level 1 without a limit, so some level must match; otherwise only an
    /// exception from the loader ends it. The loader is the game's own and keeps the last level
    /// tried as its current one.
    /// </summary>
    static int FirstLevel(HeadlessGame game, Func<LevelData, bool> wanted)
    {
        var loader = game.Services.LevelLoader;
        for (var level = 1; ; level++)
        {
            loader.LoadLevel(level);
            if (wanted(loader.Current))
                return level;
        }
    }
}
