/*
 * Runs the measurements one after another and prints each figure as soon as it is known. Waiting,
 * audio, heap and speed are measured on headless games, while frames and launches are left to
 * FrameBench and LaunchBench. Where the first run of some code would distort a figure, it is run
 * once uncounted and then measured again. A game that ends with a fault throws out of Finished, so
 * no figure is printed for it.
 */
using System.CommandLine;
using System.Diagnostics;
using TessellaQuest.Desktop.Audio;
using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using TessellaQuest.Workshop.Autoplay;

namespace TessellaQuest.Workshop.Bench;

/// <summary>The "bench" command: measures the game's speed and appetite, and prints "name: value" lines.</summary>
static class BenchCommand
{
    /// <summary>
    /// LaunchBench passes this name to the processes it starts, so that they reach the probe below
    /// this command.
    /// </summary>
    public const string Name = "bench";

    const int IdleFrames = 600;
    const int SpeedSeeds = 300;
    const int FewLevels = 20;
    const int ManyLevels = 200;

    public static Command Create()
    {
        var command = new Command(Name, "Measure frames, memory and the launch; best on an idle machine.")
        {
            LaunchBench.CreateProbe(),
        };
        command.SetAction(_ => Run());
        return command;
    }

    /// <summary>
    /// Returns 0 when everything was measured. An IOException gives 1, with the figures printed so
    /// far left standing; other exceptions, such as those from Finished, pass through.
    /// </summary>
    static int Run()
    {
        try
        {
            MeasureWaiting();
            MeasureAudio();
            MeasureHeapGrowth();
            MeasureHeadlessSpeed();
            MeasureFrames();
            foreach (var (name, value) in LaunchBench.Measure())
                Print(name, value);
            return 0;
        }
        catch (IOException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    static void MeasureFrames()
    {
        using var bench = new FrameBench();
        var (floor, whole, cpu) = bench.Measure();
        Print("floor_ms", floor);
        Print("frame_ms", whole);
        Print("cpu_p99_ms", cpu);
        // Dividing by the floor takes out much of the machine's own speed: 6 ms against a floor of
        // 2 ms prints 3.
        Print("frame_vs_floor", whole / floor);
        Print("cpu_p99_vs_floor", cpu / floor);
    }

    static void MeasureWaiting()
    {
        var game = BusyLevel.Start(seed: 1);
        var list = new DrawList();
        var viewport = new Rect(Vector2.Zero, new Vector2(FrameBench.Width, FrameBench.Height));

        // The first stretch sees the banner go and the first hint come.
        Wait();
        // The counter covers this thread alone, so allocations on other threads stay out of the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Wait();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Counts the batches of the last frame drawn, since the list is used again for each frame.
        Print("draw_calls", list.Batches.Length);
        Print("idle_bytes_per_frame", (double)allocated / IdleFrames);

        void Wait()
        {
            for (var frame = 0; frame < IdleFrames; frame++)
            {
                game.Step();
                game.Stage.Draw(list, viewport);
            }
        }
    }

    /// <summary>What the sound device's thread allocates while it mixes the busy level, once it has been played.</summary>
    static void MeasureAudio()
    {
        var mixer = new Mixer(new Log(Console.Error.WriteLine));
        var game = new HeadlessGame(seed: 1, BusyLevel.Texts, audio: mixer);
        // Holds one frame's worth of samples, so that each step of the game is matched by an equal
        // stretch of sound.
        var block = new Vector2[Mixer.SampleRate / Stage.FramesPerSecond];
        var (frames, allocated) = (0, 0L);
        game.Stepped += () =>
        {
            // The counter is read right around Mix, which keeps the game's own allocations out.
            var before = GC.GetAllocatedBytesForCurrentThread();
            mixer.Mix(block);
            (frames, allocated) = (frames + 1, allocated + GC.GetAllocatedBytesForCurrentThread() - before);
        };
        // The first game only warms things up. The handler captures frames and allocated
        // themselves, so setting them to zero afterwards makes it count the second game alone.
        Finished(Referee.PlayOn(game, BusyLevel.Number, seed: 1));
        (frames, allocated) = (0, 0);
        Finished(Referee.PlayOn(game, BusyLevel.Number, seed: 2));
        Print("audio_bytes_per_frame", (double)allocated / frames);
    }

    static void MeasureHeadlessSpeed()
    {
        var (clock, gameSeconds) = (Stopwatch.StartNew(), 0.0);
        for (var seed = 1; seed <= SpeedSeeds; seed++)
            gameSeconds += Finished(Referee.Play(BusyLevel.Texts, BusyLevel.Number, seed)).GameSeconds;
        // Seconds of play per second of real time: 300 games of 60 seconds each, done in 10
        // seconds, print 1800. Setting up each game counts as well.
        Print("headless_speedup", Math.Round(gameSeconds / clock.Elapsed.TotalSeconds));
    }

    /// <summary>
    /// One game object lives through both stretches, so whatever it fails to let go of adds up. The
    /// first weighing follows levels 1 to 20 and the second follows 21 to 200; going from 50 MB to
    /// 55 MB prints a growth of 10.
    /// </summary>
    static void MeasureHeapGrowth()
    {
        var game = new HeadlessGame();
        var afterFew = HeapAfterPlaying(game, 1, FewLevels);
        var afterMany = HeapAfterPlaying(game, FewLevels + 1, ManyLevels);
        Print("heap_mb", afterMany / 1e6);
        Print("heap_growth_percent", 100.0 * (afterMany - afterFew) / afterFew);
    }

    static long HeapAfterPlaying(HeadlessGame game, int first, int last)
    {
        for (var level = first; level <= last; level++)
        {
            Finished(Referee.PlayOn(game, level, seed: 1));
            game.LoadScene(SceneNames.LevelSelect);
            game.Run(1);
        }

        // Both heaps are weighed on the same board, and without the notes that only a headless game takes.
        game.StartLevel(1);
        game.RunUntil(() => game.Find<LevelPlay>().IsAtRest);
        foreach (var notes in (List<string>[])[game.LogLines, game.Platform.Calls, game.Platform.LogLines])
        {
            // Clear keeps the list's inner array, so TrimExcess is needed to let go of that memory
            // too.
            notes.Clear();
            notes.TrimExcess();
        }

        var heap = GC.GetTotalMemory(forceFullCollection: true);
        // Without this the runtime could treat the game as dead during the collection above, and
        // its memory would be missing from the result.
        GC.KeepAlive(game);
        return heap;
    }

    /// <summary>
    /// Passes a sound outcome through, so that calls can be wrapped in it, and turns a fault into
    /// an exception.
    /// </summary>
    static Outcome Finished(Outcome outcome) =>
        outcome.Fault is { } fault ? throw new InvalidOperationException(fault) : outcome;

    static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");
}
