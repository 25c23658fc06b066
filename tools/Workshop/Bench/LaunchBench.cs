/*
 * Measures launches from outside: the parent starts this same program again with the hidden probe
 * command and reads what it prints. The child writes a bare name at the moment it reaches a point,
 * or a name with a number for a value it measured itself. The parent times the bare names with its
 * own clock, so the start of the process is included. LaunchBare and LaunchGame run in the child,
 * Measure in the parent.
 */
using System.CommandLine;
using System.Diagnostics;
using TessellaQuest.Desktop;
using TessellaQuest.Desktop.Video;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using static SDL.SDL3;

namespace TessellaQuest.Workshop.Bench;

/// <summary>
/// Launches a bare window and then the game, each in a new process that names the moments it reaches, and measures
/// how long those took and how much memory it ends with.
/// </summary>
static class LaunchBench
{
    const string Probe = "launch";
    const int FramesInPlay = 300;

    public static Command CreateProbe()
    {
        var subject = new Argument<string>("subject").AcceptOnlyFromAmong("bare", "game");
        // Hidden from the help, as it is meant to be started by Measure.
        var command = new Command(Probe) { Arguments = { subject }, Hidden = true };
        command.SetAction(line => (line.GetValue(subject) == "bare" ? (Action)LaunchBare : LaunchGame)());
        return command;
    }

    /// <summary>
    /// Both parts are lazy, so the game is launched only after the bare probe has ended, and the
    /// two do not compete for the machine.
    /// </summary>
    public static IEnumerable<(string Name, double Value)> Measure() => Measure("bare").Concat(Measure("game"));

    static IEnumerable<(string Name, double Value)> Measure(string subject)
    {
        var program = Path.Combine(AppContext.BaseDirectory, AppDomain.CurrentDomain.FriendlyName);
        var start = new ProcessStartInfo(program, [BenchCommand.Name, Probe, subject])
        {
            RedirectStandardOutput = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        var clock = Stopwatch.StartNew();
        using var probe = Process.Start(start)!;
        // A line "first_frame_s" has no value and gets the time since the start; "resident_mb 180"
        // yields 180 as it is. At the end of the output ReadLine gives null, the pattern fails and
        // the loop ends.
        while (probe.StandardOutput.ReadLine()?.Split(' ') is [var name, .. var value])
            yield return ($"{subject}_{name}", value is [var given] ? double.Parse(given) : clock.Elapsed.TotalSeconds);

        probe.WaitForExit();
        // The exit code is checked only after all output was read, so figures from a probe that
        // fails later have already been handed out.
        if (probe.ExitCode != 0)
            throw new IOException($"The launch of the {subject} window failed.");
    }

    static unsafe void LaunchBare()
    {
        using var window = Window.ForTools(FrameBench.Width, FrameBench.Height);
        var renderer = Sdl.Check(SDL_CreateRenderer(window.Handle, (byte*)null), "draw in the window");
        window.Show();
        SDL_RenderClear(renderer);
        SDL_RenderPresent(renderer);
        Console.WriteLine("first_frame_s");

        // Draws the floor's pictures too, so that the memory reported includes them. It comes
        // after the first frame is named, so loading them does not count towards that time.
        new Floor(renderer, ResourceFolder.BesideProgram()).DrawFrame();
        ReportMemory();
    }

    static void LaunchGame()
    {
        var data = Directory.CreateTempSubdirectory();
        var launch = new Launch(new GameOptions(data.FullName, HeadlessGame.SaveKey) { Levels = BusyLevel.Texts }, 1);
        // The block ends before the data folder is deleted, so the loop has been disposed of by
        // then.
        using (var loop = new GameLoop(launch, () => Window.ForTools(FrameBench.Width, FrameBench.Height)))
        {
            var game = loop.Platform.Game;
            loop.RunFrame();
            Console.WriteLine("first_frame_s");

            while (!HeadlessGame.Active(game.Stage.Scene).Any(shown => shown.Name == "ButtonStart"))
                loop.RunFrame();
            Console.WriteLine("start_button_s");

            // The level has to be loaded before the play scene is opened. The frames that follow
            // let play get going before memory is read.
            game.Services.LevelLoader.LoadLevel(BusyLevel.Number);
            game.Stage.Scenes.Load(SceneNames.Play);
            for (var frame = 0; frame < FramesInPlay; frame++)
                loop.RunFrame();
            ReportMemory();
        }

        data.Delete(recursive: true);
    }

    /// <summary>
    /// Shifting by 20 divides by 1,048,576 and rounds down: 209,715,200 bytes print 200.
    /// </summary>
    static void ReportMemory() => Console.WriteLine($"resident_mb {Environment.WorkingSet >> 20}");
}
