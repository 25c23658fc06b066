/*
 * Plays the busy level in a real window and records how long its frames take. Play drives the game
 * with pointer input and calls TimeFrame four times for each TimeFloor, and these add to the three
 * lists of times. Measure plays once to warm up, empties the lists, plays again and reduces them
 * to three figures. The window, renderer and textures are kept for both games, so the second finds
 * them ready.
 */
using System.Diagnostics;
using TessellaQuest.Desktop.Video;
using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Headless;
using TessellaQuest.Workshop.Autoplay;

namespace TessellaQuest.Workshop.Bench;

/// <summary>
/// Times the frames of the busy level, played to its win panel in a window. Frames of the floor are drawn in between,
/// so that both meet the same load on the machine.
/// </summary>
sealed unsafe class FrameBench : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    const int FramesPerFloorFrame = 4;

    readonly Window window = Window.ForTools(Width, Height);
    readonly Renderer renderer;
    readonly Floor floor;
    readonly DrawList list = new();
    readonly List<double> floorTimes = [];
    readonly List<double> wholeTimes = [];
    readonly List<double> cpuTimes = [];

    public FrameBench()
    {
        if (!Window.HasDisplay)
            throw new IOException("Frames are timed in a window: run this on a display, or under Xvfb.");
        var resources = ResourceFolder.BesideProgram();
        renderer = new Renderer(window, new AtlasTextures(), resources);
        floor = new Floor(renderer.Handle, resources);
        window.Show();
    }

    /// <summary>In milliseconds: two medians, and the 99th percentile of stepping and building the draw list.</summary>
    public (double Floor, double Whole, double Cpu) Measure()
    {
        // The first game has the code compiled and the atlases uploaded.
        Play(seed: 1);
        floorTimes.Clear();
        wholeTimes.Clear();
        cpuTimes.Clear();
        Play(seed: 2);
        return (Percentile(floorTimes, 50), Percentile(wholeTimes, 50), Percentile(cpuTimes, 99));
    }

    public void Dispose()
    {
        // The renderer draws into the window, so it goes first.
        renderer.Dispose();
        window.Dispose();
    }

    /// <summary>
    /// Takes the value at that place in sorted order, without averaging: of 200 times, the 99th
    /// percentile is at index 198. The list must not be empty, and percent must stay below 100.
    /// </summary>
    static double Percentile(List<double> times, int percent) => times.Order().ElementAt(times.Count * percent / 100);

    static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    static void Send(Stage stage, Move move)
    {
        // The game is given screen positions, as from a real pointer, so the moves also pass
        // through its input handling.
        var (from, to) = (stage.Camera.WorldToScreen(move.From.Position), stage.Camera.WorldToScreen(move.To.Position));
        // A tap move is sent as two whole presses, any other as a single drag.
        for (var press = move.IsTap ? 2 : 1; press > 0; press--)
        {
            stage.Input.Send(PointerPhase.Down, from);
            stage.Input.Send(PointerPhase.Move, to);
            stage.Input.Send(PointerPhase.Up, to);
        }
    }

    void Play(long seed)
    {
        var game = BusyLevel.Start(seed);
        var play = game.Find<LevelPlay>();
        // Only the player's Choose is used here. Its Act would step the game itself, outside the
        // timing.
        var (board, player) = (play.Board, new SensiblePlayer(game, play, new Chance(seed)));
        // The first move swaps the two rainbows. It is set to null once sent, and from then on the
        // player chooses.
        Move? opening = new Move(board.GetNode(BusyLevel.LeftRainbow)!, board.GetNode(BusyLevel.RightRainbow)!);
        while (!game.Shows<UIWin>())
        {
            // Without this check a lost game would never show the win panel, and the loop would
            // not end.
            if (game.Shows<UIOutOfMove>())
                throw new InvalidOperationException("The busy level was lost, so no bonus time was measured.");
            if (play.IsAtRest && !board.IsLevelComplete() && (opening ?? player.Choose(Moves.On(play))) is { } move)
            {
                Send(game.Stage, move);
                opening = null;
            }

            for (var frame = 0; frame < FramesPerFloorFrame; frame++)
                TimeFrame(game);
            TimeFloor();
        }
    }

    void TimeFrame(HeadlessGame game)
    {
        // Window events are handled before the clock starts, so they do not count towards the
        // frame.
        SDL.SDL3.SDL_PumpEvents();
        var start = Stopwatch.GetTimestamp();
        game.Step();
        game.Stage.Draw(list, window.Viewport);
        // Taken before the renderer is touched, so it covers stepping and building the list. The
        // whole time runs from the same start and thus includes this part.
        cpuTimes.Add(MillisecondsSince(start));
        renderer.BeginFrame();
        renderer.Draw(list);
        renderer.Present();
        wholeTimes.Add(MillisecondsSince(start));
    }

    void TimeFloor()
    {
        var start = Stopwatch.GetTimestamp();
        floor.DrawFrame();
        floorTimes.Add(MillisecondsSince(start));
    }
}
