using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The ways from a level back to the map, and the report of how it went.</summary>
sealed class LevelExit(GameServices services)
{
    bool alreadyAnalyticsLevelFailed;

    public int Level { get; } = services.LevelLoader.Level;

    /// <summary>Reports the level as failed, unless an earlier loss of this visit already did.</summary>
    public void ReportFailureOnce()
    {
        if (!alreadyAnalyticsLevelFailed)
            services.Sdk.AnalyticsLevelFailed(Level);
        alreadyAnalyticsLevelFailed = true;
    }

    /// <summary>Reports the level as finished, unless it is already on record as failed.</summary>
    public void ReportFinish()
    {
        if (!alreadyAnalyticsLevelFailed)
            services.Sdk.AnalyticsLevelFinish(Level);
    }

    public void Quit() => Transition.LoadLevel(services, SceneNames.LevelSelect);

    public void Replay()
    {
        services.Profile.TempData.Arrival = MapArrival.Replay;
        services.Stage.Scenes.Load(SceneNames.LevelSelect);
    }

    public void MoveOn()
    {
        services.Profile.TempData.Arrival = MapArrival.Win;
        services.Stage.Scenes.LoadAsync(SceneNames.LevelSelect);
    }
}
