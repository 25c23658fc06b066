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
    readonly FramePacer pacer = new();
    readonly Stopwatch clock = new();

    public GameLoop(Launch launch, Func<Window> openWindow)
    {
        var resources = ResourceFolder.BesideProgram();
        window = openWindow();
        window.SetIcon((Sprite)resources.Find("Textures/ui/icon")!);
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
        window.Show();
        clock.Start();
    }

    public DesktopPlatform Platform { get; }

    public static void Run(Launch launch)
    {
        using var loop = new GameLoop(launch, Window.ForPlayer);
        while (!loop.events.CloseRequested && !loop.Platform.HasQuit)
            loop.RunFrame();
    }

    public void RunFrame()
    {
        SDL3.SDL_DelayNS((ulong)pacer.TimeToWait(clock.Elapsed).TotalNanoseconds);
        events.SendTo(Platform.Input);
        if (window.IsMinimized)
            Sleep();
        for (var steps = pacer.TakeSteps(clock.Elapsed); steps > 0; steps--)
            Platform.Step();
        Draw();
    }

    public void Dispose()
    {
        speakers.Dispose();
        renderer.Dispose();
        window.Dispose();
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
