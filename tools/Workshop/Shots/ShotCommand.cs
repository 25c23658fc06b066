/*
 * Defines the command line of "shot" and carries it out. Create declares the options and the rule
 * that joins them, and Run is called once parsing has succeeded. Run makes one Photographer for
 * the whole command, then saves the stage of each game that Subjects hands it. Subjects turns the
 * chosen option into pairs of file and game, with Showing for a screen and Playing for a level.
 */
using System.CommandLine;
using TessellaQuest.Game.Levels;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Shots;

/// <summary>The "shot" command: writes pictures of the game as PNG files.</summary>
static class ShotCommand
{
    /// <summary>When the target banner has gone, and a lesson has not yet begun.</summary>
    const float FirstSight = 2.5f;

    /// <summary>When a dialog has come to rest.</summary>
    const float SettleTime = 1;

    /// <summary>
    /// The accepted values are the keys of the tours, so a new tour needs no change here, and the
    /// lookup in Showing cannot miss.
    /// </summary>
    static readonly Option<string> Screen = new Option<string>("--screen") { Description = "The screen to show." }
        .AcceptOnlyFromAmong([.. ScreenTours.ByName.Keys]);

    /// <summary>
    /// Nullable, like the seed and time below, so that an option left out differs from a given 0.
    /// </summary>
    static readonly Option<int?> Level = new("--level") { Description = "The level to show." };

    static readonly Option<(int First, int Last)?> Levels =
        Arguments.Range("--levels", "A run of levels, one picture each.");

    static readonly Option<string> Dir = new("--dir") { Description = "A folder of levels, if not the built-in one." };
    static readonly Option<long?> Seed = new("--seed") { Description = "Seeds the game's chance." };
    static readonly Option<float?> At = new("--at") { HelpName = "SECONDS", Description = "How long it has run." };

    static readonly Option<(int Width, int Height)?> Size = new("--size")
    {
        HelpName = "WxH",
        Description = "The window's size; 540x960 if not given.",
        CustomParser = result => Arguments.Pair(result, 'x'),
    };

    static readonly Option<string> Out = new("--out")
    {
        Description = "The file to write, or with --levels the folder.",
        Required = true,
    };

    public static Command Create()
    {
        var command = new Command("shot", "Take a picture of the game.")
        {
            Screen, Level, Levels, Dir, Seed, At, Size, Out,
        };
        // Counts the subjects given: none makes 0, and --screen with --level makes 2, so both are
        // refused before Run starts. Subjects relies on this.
        command.Validators.Add(result =>
        {
            if (new Option[] { Screen, Level, Levels }.Count(subject => result.GetResult(subject) is not null) != 1)
                result.AddError("Give one of --screen, --level and --levels.");
        });
        command.SetAction(Run);
        return command;
    }

    static int Run(ParseResult line)
    {
        // Subjects is called and walked inside the try, so a level that fails to load while a run
        // is under way is caught here too. Pictures already saved stay on disk, and the exit code
        // is 1.
        try
        {
            var (width, height) = line.GetValue(Size) ?? (540, 960);
            using var photographer = new Photographer(ResourceFolder.BesideProgram(), width, height);
            foreach (var (file, game) in Subjects(line, line.GetRequiredValue(Out)))
                photographer.Save(file, game.Stage);
            return 0;
        }
        catch (Exception error) when (error is LevelException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    static IEnumerable<(string File, HeadlessGame Game)> Subjects(ParseResult line, string path)
    {
        if (line.GetValue(Screen) is { } screen)
            return [(path, Showing(screen, line))];
        // With neither a screen nor a run of levels, the validator guarantees that --level was
        // given, so its value can be read without a check.
        if (line.GetValue(Levels) is not { } levels)
            return [(path, Playing(line.GetValue(Level)!.Value, line))];
        // Lazy: each game is made only when Run asks for the next pair, after the last picture is
        // saved. Here the path is a folder, and level 7 goes to level_007.png, so names sort in
        // level order up to 999.
        return Arguments.Numbers(levels)
            .Select(level => (Path.Combine(path, $"level_{level:000}.png"), Playing(level, line)));
    }

    /// <summary>
    /// Without --seed the seed is 1, not a random one, so repeated shots start from the same
    /// chance.
    /// </summary>
    static HeadlessGame NewGame(ParseResult line) =>
        new(line.GetValue(Seed) ?? 1, line.GetValue(Dir) is { } dir ? new LevelFolder(dir) : null);

    /// <summary>
    /// The time counts from the end of the tour, so --at 0 takes the picture without running the
    /// game further.
    /// </summary>
    static HeadlessGame Showing(string screen, ParseResult line)
    {
        var game = NewGame(line);
        ScreenTours.ByName[screen](game);
        game.Run(line.GetValue(At) ?? SettleTime);
        return game;
    }

    /// <summary>
    /// Progress is raised to the level before it starts, and the time counts from StartLevel.
    /// </summary>
    static HeadlessGame Playing(int level, ParseResult line)
    {
        var game = NewGame(line);
        game.Profile.LevelProgress = level;
        game.StartLevel(level);
        game.Run(line.GetValue(At) ?? FirstSight);
        return game;
    }
}
