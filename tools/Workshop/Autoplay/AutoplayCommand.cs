/*
 * Plays each chosen level with each chosen seed and reports the results. Run lists the pairs of
 * level and seed, hands them to Referee.Play in parallel, and gathers the outcomes by index for
 * Print. The CSV goes to standard output, while faults and progress go to standard error, so the
 * table can be redirected by itself.
 */
using System.CommandLine;
using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Autoplay;

/// <summary>The "autoplay" command: plays levels on all cores, and prints how they went as CSV.</summary>
static class AutoplayCommand
{
    static readonly Option<(int First, int Last)?> Levels = Arguments.Range("--levels", "The levels to play.");
    static readonly Option<(int First, int Last)?> Seeds = Arguments.Range("--seeds", "The seeds to play each with.");
    static readonly Option<string> Dir = new("--dir") { Description = "A folder of levels, if not the built-in one." };
    static readonly Option<bool> Scrambled = new("--scrambled") { Description = "Play random, crowded levels." };
    static readonly Option<bool> Monkey = new("--monkey") { Description = "Press at random, and spend at random." };

    public static Command Create()
    {
        // Run takes the value of both ranges without a null check, and so depends on this.
        Levels.Required = Seeds.Required = true;
        var command = new Command("autoplay", "Play levels without a window, looking for stalls and errors.")
        {
            Levels, Seeds, Dir, Scrambled, Monkey,
        };
        command.SetAction(Run);
        return command;
    }

    static int Run(ParseResult line)
    {
        var (dir, scrambled, monkey) = (line.GetValue(Dir), line.GetValue(Scrambled), line.GetValue(Monkey));
        // Scrambled levels win over a folder when both are given; null stands for the built-in
        // levels.
        ILevelSource? source = scrambled ? new ScrambledLevels() : dir is null ? null : new LevelFolder(dir);
        // Repeated in each fault line, so that the printed arguments play that one game again.
        var switches = (scrambled ? " --scrambled" : dir is null ? "" : $" --dir \"{dir}\"")
            + (monkey ? " --monkey" : "");
        (int Level, int Seed)[] games =
        [
            .. from level in Arguments.Numbers(line.GetValue(Levels)!.Value)
               from seed in Arguments.Numbers(line.GetValue(Seeds)!.Value)
               select (level, seed),
        ];

        var outcomes = new Outcome[games.Length];
        var played = 0;
        Parallel.For(0, games.Length, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, index =>
        {
            var (level, seed) = games[index];
            // Each game writes to its own slot, so the array needs no lock and keeps the order of
            // games, whichever ends first.
            outcomes[index] = Referee.Play(source, level, seed, monkey);
            if (outcomes[index] is { Fault: { } fault, Result: var result })
                Console.Error.WriteLine($"{result}: autoplay --levels {level} --seeds {seed}{switches}\n  {fault}");
            // The increment hands each game a different number, so each thousand is reported once.
            if (Interlocked.Increment(ref played) is var done && done % 1000 == 0)
                Console.Error.WriteLine($"{done} of {games.Length} games played");
        });

        Print(games.Zip(outcomes).ToLookup(game => game.First.Level, game => game.Second));
        // A stall or an error carries a fault and makes the exit code 1; a lost level does not.
        return outcomes.Any(outcome => outcome.Fault is not null) ? 1 : 0;
    }

    static void Print(ILookup<int, Outcome> levels)
    {
        Console.WriteLine("level,games,wins,losses,stalls,errors,game_seconds");
        foreach (var level in levels)
        {
            // The counts follow the order of the enum's values, but the header is fixed text, so a
            // change to Result needs a matching change there.
            var counts = Enum.GetValues<Result>().Select(result => level.Count(outcome => outcome.Result == result));
            var seconds = level.Sum(outcome => outcome.GameSeconds);
            Console.WriteLine($"{level.Key},{level.Count()},{string.Join(',', counts)},{seconds:0}");
        }
    }
}
