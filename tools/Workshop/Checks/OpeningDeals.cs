using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Rules;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Checks;

/// <summary>Deals a level's opening board several times: one that mostly has no move opens on a reshuffle.</summary>
static class OpeningDeals
{
    public const int Deals = 10;

    /// <summary>Enough for play to start and the first cascade to settle, however long it runs.</summary>
    const float WithinSeconds = 30;

    public static string? FaultOf(LevelFolder folder, int level)
    {
        var reshuffled = Enumerable.Range(1, Deals).Count(deal => Reshuffles(folder, level, seed: level * 100 + deal));
        return reshuffled > Deals / 2
            ? $"level {level}: the opening board has no move in {reshuffled} of {Deals} deals, and is reshuffled"
            : null;
    }

    static bool Reshuffles(LevelFolder folder, int level, long seed)
    {
        var game = new HeadlessGame(seed, folder);
        game.Profile.LevelProgress = level;
        game.StartLevel(level);
        var play = game.Find<LevelPlay>();
        game.RunUntil(() => play.IsAtRest || play.Board.State != GameState.WaitUserSwap, WithinSeconds);
        return play.Board.State == GameState.NoMatchesRegenerate;
    }
}
