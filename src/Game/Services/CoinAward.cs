namespace TessellaQuest.Game.Services;

/// <summary>The coins that the player earns.</summary>
static class CoinAward
{
    public const int LevelFinish = 10;
    public const int WatchVideo = 30;
}
