using System.Diagnostics;
using SDL;
using TessellaQuest.Desktop.Audio;
using TessellaQuest.Desktop.Platform;
using TessellaQuest.Desktop.Video;

namespace TessellaQuest.Desktop;

/// <summary>The game in its window: events in, steps, a picture out, until the player leaves.</summary>
sealed class GameLoop : IDisposable
{
    readonly Window window;
    readonly Renderer renderer;
    readonly WindowEvents events;
    readonly Mixer mixer;
    readonly Speakers speakers;

    public GameLoop(Launch launch, Window window, ResourceFolder resources)
    {
        this.window = window;
        renderer = new Renderer(window, resources);
        renderer.WaitForRefresh();
        events = new WindowEvents(window, renderer);

        var log = new Log(launch.OpenLog("game.log", TimeProvider.System).Write);
        log.Info($"Started with seed {launch.Seed}.");
        mixer = new Mixer(log);
        speakers = new Speakers(mixer, log);

        var host = new StageHost(resources, launch.Seed)
        {
            Log = log,
            Audio = mixer,
            SurvivesErrors = true,
            Prepare = Prepare,
        };
        Platform = new DesktopPlatform(host, launch, () => renderer.Viewport.Size);
    }

    public DesktopPlatform Platform { get; }

    public static void Run(Launch launch)
    {
        var resources = ResourceFolder.BesideProgram();
        using var window = Window.ForPlayer(resources);
        using var loop = new GameLoop(launch, window, resources);
        loop.Play();
    }

    public void Dispose()
    {
        speakers.Dispose();
        renderer.Dispose();
    }

    void Play()
    {
        var pacer = new FramePacer();
        var clock = Stopwatch.StartNew();
        window.Show();
        while (!events.CloseRequested && !Platform.HasQuit)
        {
            SDL3.SDL_DelayNS((ulong)pacer.TimeToWait(clock.Elapsed).TotalNanoseconds);
            events.SendTo(Platform.Input);
            if (window.IsMinimized)
                Sleep();
            for (var steps = pacer.TakeSteps(clock.Elapsed); steps > 0; steps--)
                Platform.Step();
            Draw();
        }
    }

    void Draw()
    {
        renderer.BeginFrame();
        renderer.Draw(Platform.Game.Stage);
        renderer.Draw(Platform.Sheets);
        renderer.Present();
    }

    void Sleep()
    {
        speakers.Pause();
        while (window.IsMinimized && !events.CloseRequested)
        {
            WindowEvents.Await();
            events.SendTo(Platform.Input);
        }

        speakers.Resume();
    }

    void Prepare(object resource)
    {
        if (resource is Sprite sprite)
            renderer.Prepare(sprite.Atlas);
        else if (resource is AudioClip clip)
            mixer.Prepare(clip);
    }
}
