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
    readonly AtlasTextures textures;
    readonly Renderer renderer;
    readonly WindowEvents events;
    readonly Mixer mixer;
    readonly Speakers speakers;
    readonly SaveWriter saves = new();
    readonly FramePacer pacer = new();
    readonly Stopwatch clock = new();

    public GameLoop(Launch launch, Func<Window> openWindow)
    {
        var resources = ResourceFolder.BesideProgram();
        window = openWindow();
        textures = new AtlasTextures { Viewport = window.Viewport };
        var logFile = launch.OpenLog("game.log", TimeProvider.System);
        var log = new Log(logFile.Write);
        log.Info($"Started with seed {launch.Seed}.");
        mixer = new Mixer(log);
        var host = new StageHost(resources, launch.Seed)
        {
            Log = log,
            Audio = mixer,
            SurvivesErrors = true,
            Prepare = Prepare,
        };

        // Starting the graphics driver and starting the game take about as long as each other.
        var starting = Task.Run(() => StartGame(host, launch));
        speakers = new Speakers(mixer, logFile);
        renderer = new Renderer(window, textures, resources);
        renderer.WaitForRefresh();
        events = new WindowEvents(window);
        window.SetIcon((Sprite)resources.Find("Textures/ui/icon")!);
        try
        {
            Platform = starting.GetAwaiter().GetResult();
        }
        catch
        {
            Dispose();
            throw;
        }

        window.Show();
        clock.Start();
    }

    public DesktopPlatform Platform { get; }

    /// <exception cref="IOException">
    /// Another copy plays on the data folder, its lock file is in the way, or the profile cannot be read.
    /// </exception>
    public static void Run(Launch launch)
    {
        using var folder = DataFolderLock.Take(launch.Options.DataFolder!, Console.Error.WriteLine);
        using var signals = new CloseSignals(WindowEvents.RequestClose);
        using var loop = new GameLoop(launch, Window.ForPlayer);
        signals.Play();
        while (!loop.events.CloseRequested && !loop.Platform.HasQuit && !signals.CloseRequested)
            loop.RunFrame();
    }

    public void RunFrame()
    {
        SDL3.SDL_DelayNS((ulong)pacer.TimeToWait(clock.Elapsed).TotalNanoseconds);
        events.SendTo(Platform.Input);
        if (window.IsMinimized)
            Sleep();
        for (var steps = pacer.TakeSteps(clock.Elapsed); steps > 0; steps--)
        {
            Platform.Step();
            saves.EndStep();
        }

        Draw();
    }

    public void Dispose()
    {
        saves.Dispose();
        SaveWhatFailed();
        speakers.Dispose();
        renderer.Dispose();
        window.Dispose();
    }

    /// <summary>A change that did not reach the disk is written once more, or else said to be lost.</summary>
    void SaveWhatFailed()
    {
        if (Platform?.Game.Services.Profile.SaveBeforeClosing() is { } lost)
            Console.Error.WriteLine(lost);
    }

    /// <summary>Takes the game's first step, and decodes what its first picture shows.</summary>
    DesktopPlatform StartGame(StageHost host, Launch launch)
    {
        // A busy disk takes several frames to confirm a write.
        var options = launch.Options with { RunSave = saves.Add };
        var platform = new DesktopPlatform(host, launch with { Options = options }, () => textures.Viewport.Size);
        platform.Step();
        saves.EndStep();
        var picture = new DrawList();
        platform.Game.Stage.Draw(picture, textures.Viewport);
        Parallel.ForEach(picture.Batches.ToArray().Select(batch => batch.Atlas).OfType<Atlas>(), textures.Prepare);
        return platform;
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
            textures.Prepare(sprite.Atlas);
        else if (resource is AudioClip clip)
            mixer.Prepare(clip);
    }
}
