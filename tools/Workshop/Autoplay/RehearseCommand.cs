using System.CommandLine;
using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

namespace TessellaQuest.Workshop.Autoplay;

/// <summary>
/// The "rehearse" command: wins a new player's first level without a window, and prints the drags that did it. One
/// seed and one input give one game, so a script can repeat them with a mouse in the real window.
/// </summary>
static class RehearseCommand
{
    /// <summary>Outlasts the late passes that landed pieces schedule, so that a longer pause changes nothing.</summary>
    const float SettlingSeconds = 3;

    static readonly Option<long> Seed = new("--seed") { Description = "The game's seed.", Required = true };

    public static Command Create()
    {
        const string Description = "Print drags that win level 1: the seconds to wait before each, and then its start "
            + "and its end in fractions of the picture.";
        var command = new Command("rehearse", Description) { Seed };
        command.SetAction(line => Run(line.GetValue(Seed)));
        return command;
    }

    static int Run(long seed)
    {
        // The way to the level leads over the map, which draws on the same chance.
        var game = new HeadlessGame(seed);
        game.LoadScene(SceneNames.LevelSelect);
        game.StartLevel(1);
        var play = game.Find<LevelPlay>();
        var (board, player) = (play.Board, new SensiblePlayer(game, play, new Chance(seed)));

        game.RunUntil(() => play.InNewbieHelp);
        var lesson = board.Level.HelpPointsList;
        Move? next = new Move(board.GetNode(lesson[0])!, board.GetNode(lesson[1])!);
        var lastMoveAt = 0.0;
        while (next is { } move && board.MoveLeft > 0)
        {
            var camera = game.Stage.Camera;
            var (from, to) = (camera.WorldToScreen(move.From.Position), camera.WorldToScreen(move.To.Position));
            var waited = game.Stage.Time - lastMoveAt;
            Console.WriteLine($"{waited:0.0} {from.X:0.000} {from.Y:0.000} {to.X:0.000} {to.Y:0.000}");
            lastMoveAt = game.Stage.Time;

            game.Make(move);
            game.RunUntil(() => play.IsAtRest || board.IsLevelComplete() || board.MoveLeft == 0);
            if (board.IsLevelComplete())
                return 0;
            game.Run(SettlingSeconds);
            next = player.Choose(Moves.On(play).FindAll(swap => !swap.IsTap));
        }

        Console.Error.WriteLine($"The rehearsal did not win with seed {seed}.");
        return 1;
    }
}
