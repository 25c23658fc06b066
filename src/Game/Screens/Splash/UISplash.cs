/*
 * Runs the title screen in two phases, told apart by whether the preload field is set. OnStart
 * creates a Preload unless the profile says the resources are loaded, in which case the start
 * button shows at once. While the field is set, OnUpdate only follows the loading; at the end
 * FollowPreload clears it, warms the animation pool, marks the resources as loaded and shows the
 * button after a delay. With the field null, a press beside the widgets loads the map.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Screens.Map;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Splash;

/// <summary>The title screen: preloads once per launch, and then any press opens the map.</summary>
sealed class UISplash : Behaviour
{
    /// <summary>The moving picture behind the title.</summary>
    public const string Scenery = "Prefabs/Scenery/Splash";

    const float StartButtonDelay = 0.9f;
    const float BlinkTime = 1.5f;

    readonly GameServices services;
    readonly Image loadBar;
    readonly Image progressBar;
    readonly SceneObject startButton;
    Preload? preload;

    public UISplash(SceneObject parent, GameServices services) : base(parent)
    {
        this.services = services;
        // This can only turn the log off: outside the editor it goes off, and in the editor it
        // keeps the setting it had.
        Stage.Log.Enabled &= services.Options.InEditor;
        Stage.Camera.Ripple = new Ripple(Stage);
        services.ResMgr.Instantiate(Scenery, new SceneObject(this) { Layer = SortingLayer.Background });

        var canvas = new Canvas(this, SortingLayer.UI);
        new Animator(canvas.AddImage("Textures/ui/logo", new(0, 222)), UIAnimators.Ornament).Play("Float");
        AudioToggle.Music(canvas, services, 52, new(-200, 388));
        AudioToggle.Sound(canvas, services, 52, new(200, 388));

        loadBar = canvas.AddImage("Textures/ui/progress_track", new(0, -330), new(312, 32));
        loadBar.AddLabel("Loading...", TextStyle.Count, 16, new(0, 38));
        progressBar = loadBar.AddImage("Textures/ui/progress_fill");
        progressBar.Fill = 0;
        startButton = AddStartButton(canvas);
    }

    protected override void OnStart()
    {
        if (services.Profile.LoadedResources)
            ShowStartButton();
        else
            preload = new Preload(services.ResMgr.Get<string>("ResFileList"), services.ResMgr, Stage.Log);
        services.Audio.PlayBgmMenu();
    }

    protected override void OnUpdate()
    {
        // Tested ahead of the two phases, so the key works during loading as well.
        if (Stage.Input.KeyDown(Key.Escape))
            services.Sdk.OnBackPressed();
        if (preload is not null)
            FollowPreload(preload);
        else if (PressedBesideTheSwitches())
            StartGame();
    }

    // Only a picture of a button: the whole screen takes the press.
    static SceneObject AddStartButton(Canvas canvas)
    {
        var button = new SceneObject(canvas) { Name = "ButtonStart", LocalPosition = new(0, -300), Active = false };
        var disc = button.AddIcon("Textures/ui/round_green", default, 84);
        disc.AddIcon("Textures/ui/icon_play", new(0, 4), 50);
        new Animator(disc, UIAnimators.Button).Play("ButtonIdlePlay");

        var caption = button.AddLabel("Tap to play", TextStyle.Count, 22, new(0, -68));
        // InOutBack overshoots both ends, so the alpha has to be clamped: at t = 1.1 it would be
        // -0.1.
        caption.Animate(BlinkTime, Ease.InOutBack, t => caption.Alpha = Math.Clamp(1 - t, 0, 1)).Loop(LoopMode.Yoyo);
        return button;
    }

    void FollowPreload(Preload running)
    {
        // Failed loads count as settled, so a missing resource does not hold up the title screen.
        // An empty list is complete from the start and fills the bar at the first update.
        progressBar.Fill = running.Progress;
        if (!running.IsComplete)
            return;

        // Cleared so that these closing steps run only once; from the next update on, OnUpdate
        // looks for a press instead.
        preload = null;
        WarmAnimationPool();
        services.Profile.LoadedResources = true;
        // Presses count during this delay too, since OnUpdate looks at the preload field and not
        // at the button.
        After(StartButtonDelay, ShowStartButton);
    }

    void WarmAnimationPool()
    {
        foreach (var chapter in Chapters.All)
            services.Kinemo.Recircle(ChapterPicture.Take(services, chapter));
    }

    /// <summary>
    /// The button and the bar share the foot of the screen, so one takes the other's place.
    /// </summary>
    void ShowStartButton() => (startButton.Active, loadBar.Active) = (true, false);

    bool PressedBesideTheSwitches()
    {
        foreach (var pointer in Stage.Input.Pointer)
        {
            // Only a press that begins now counts, not a finger held down. One that lands on a
            // widget is left out, so the music and sound switches can be used without starting the
            // game.
            if (pointer is { Phase: PointerPhase.Down, OverWidget: false })
                return true;
        }

        return false;
    }

    void StartGame()
    {
        services.Audio.PlaySoundButtonClick();
        Stage.Scenes.Load(SceneNames.LevelSelect);
    }
}
