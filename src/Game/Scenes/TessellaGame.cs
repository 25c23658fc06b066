/*
 * Wires the game together in one constructor: stage, resources, services, panels, and then the
 * scenes by name. The order matters, as the services take the stage, the panels take the services,
 * and the panel templates take both. Scenes are registered as callbacks, which build their screens
 * on the scene object they are given.
 */
using TessellaQuest.Game.Screens;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Screens.Map;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Game.Screens.Splash;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Scenes;

/// <summary>The whole game, put together on a stage. Its first step opens the splash screen.</summary>
sealed class TessellaGame
{
    const float VisibleWidth = 12.8f;

    public TessellaGame(StageHost host, GameOptions options, IPlatform platform)
    {
        Stage = new Stage(host);
        Stage.Camera.ShowAtLeast(VisibleWidth);
        Templates.RegisterIn(Stage.Resources);
        Services = new GameServices(Stage, options, platform);
        Panels = new UIManager(Services, PanelTemplates.Builders);
        PanelTemplates.RegisterIn(Stage.Resources, Services, Panels);
        if (options.InEditor)
            _ = new ShowStats(Stage);

        Stage.Scenes.Register(SceneNames.Splash, scene => _ = new UISplash(scene, Services));
        Stage.Scenes.Register(SceneNames.LevelSelect, BuildMap);
        Stage.Scenes.Register(SceneNames.Play, scene => _ = new PlayScreen(scene, Services, Panels));
        // Comes last, since the splash scene must be registered, and the services that its builder
        // reads must be set, before it is loaded.
        Stage.Scenes.Load(SceneNames.Splash);
    }

    public Stage Stage { get; }

    public GameServices Services { get; }

    public UIManager Panels { get; }

    void BuildMap(SceneObject scene)
    {
        _ = new UISelectLevel(scene, Services, Panels);
        _ = new LevelSelectSceneController(scene, Services, Panels);
    }
}
