/*
 * Turns the arguments into a Launch, hands it to the play callback and reports the outcome as an
 * exit code. The static options carry their own parsers and validators, so Run refuses bad values
 * before the command's action starts. That action builds the Launch, which needs a well-formed
 * save key from the application's context, and then plays. An IOException from either step becomes
 * one line and a failure code, while other exceptions go on to the caller.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using TessellaQuest.Game.Services;
using static System.Environment;

namespace TessellaQuest.Desktop;

/// <summary>The program's options.</summary>
static class CommandLine
{
    const int Failed = 1;
    const int Misused = 2;
    const string SaveKeySetting = "TessellaQuest.SaveKey";

    static readonly Option<DirectoryInfo> DataDir = AcceptFolderToBe(
        Folder("--data-dir", "Where the save file and the logs are kept. Default: your application data folder."));

    /// <summary>
    /// Unlike the data folder, this one has to exist already, or parsing fails.
    /// </summary>
    static readonly Option<DirectoryInfo> UpdateFolder =
        Folder("--update-folder", "Take updated levels from this folder, from now on.").AcceptExistingOnly();

    /// <summary>
    /// Nullable, so that a seed left out differs from a seed of 0: only the former is replaced by a
    /// random one.
    /// </summary>
    static readonly Option<long?> Seed = new("--seed")
    {
        HelpName = "N",
        Description = "Seed the game's chance.",
        CustomParser = ParseSeed,
    };

    static readonly Option<bool> Dev = Switch("--dev", "Show the frame rate, keep logging, skip the platform layer.");
    static readonly Option<bool> NoSave = Switch("--no-save", "Play a rich profile that is never saved.");
    static readonly Option<bool> NewGame = Switch("--new-game", "Delete the saved profile and start again.");
    static readonly Option<bool> TestLevels = Switch("--test-levels", "Play the test levels, with every booster open.");
    static readonly Option<bool> TestMode = Switch("--test-mode", "Add a level jump, and cheat keys: Space, R, Up.");

    /// <summary>
    /// DoNotVerify gives the path even where the application data folder does not exist yet.
    /// </summary>
    static string UsualDataFolder => Path.Combine(
        GetFolderPath(SpecialFolder.ApplicationData, SpecialFolderOption.DoNotVerify), "TessellaQuest");

    /// <summary>
    /// Plays as the arguments say and gives the exit code. What keeps the game from running is one line, on
    /// standard error and through <paramref name="alert"/>.
    /// </summary>
    public static int Run(
        string[] arguments, TextWriter output, TextWriter errors, Action<Launch> play, Action<string>? alert = null)
    {
        var command = new RootCommand("Tessella Quest, a match-3 game.")
        {
            DataDir, Seed, Dev, NoSave, NewGame, TestLevels, TestMode, UpdateFolder,
        };
        // The Launch is built inside the action, so a bad save key throws within Invoke and meets
        // the same handlers as a failure of play.
        command.SetAction(line => play(LaunchOf(line)));

        var parsed = command.Parse(arguments);
        // Only the first mistake is told, and play is not reached.
        if (parsed.Errors is [var mistake, ..])
            return Refuse($"{mistake.Message} See --help.", Misused);

        try
        {
            // The library's own handler would swallow exceptions here; switched off, it lets them
            // reach the catches below.
            return parsed.Invoke(new() { Output = output, EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (ReasonOf(error) is { } reason)
        {
            return Refuse(reason.Message, Failed);
        }
        catch (Exception error)
        {
            // A fault of the game's own stays a crash, with its trace; a player who started from an icon sees it too.
            alert?.Invoke($"Tessella Quest has stopped on a fault of its own: {error.Message}");
            throw;
        }

        int Refuse(string line, int status)
        {
            errors.WriteLine(line);
            alert?.Invoke(line);
            return status;
        }
    }

    /// <summary>Work done side by side at the start fails together; the first failure says why.</summary>
    static IOException? ReasonOf(Exception error) => error switch
    {
        IOException reason => reason,
        AggregateException failures => failures.Flatten().InnerExceptions.OfType<IOException>().FirstOrDefault(),
        _ => null,
    };

    static Launch LaunchOf(ParseResult line)
    {
        var saveKey = SaveKeyOf(AppContext.GetData(SaveKeySetting));
        // FullName makes a relative folder absolute, against the working directory at the start.
        var options = new GameOptions(line.GetValue(DataDir)?.FullName ?? UsualDataFolder, saveKey)
        {
            InEditor = line.GetValue(Dev),
            UseLocalSaveFile = !line.GetValue(NoSave),
            StartNewGame = line.GetValue(NewGame),
            UseTestScreen = line.GetValue(TestLevels),
            TestMode = line.GetValue(TestMode),
        };
        var seed = line.GetValue(Seed) ?? Random.Shared.NextInt64();
        return new Launch(options, seed, line.GetValue(UpdateFolder)?.FullName);
    }

    /// <summary>The build's SaveKey property, which a damaged installation may lack.</summary>
    /// <exception cref="IOException">It is not 32 ASCII characters.</exception>
    public static string SaveKeyOf(object? setting) =>
        setting is string { Length: 32 } key && key.All(letter => letter is >= ' ' and <= '~')
            ? key
            : throw new IOException($"This copy of the game is damaged: its setting {SaveKeySetting} is not the "
                + "32 characters of a save key. Install the game again.");

    static long? ParseSeed(ArgumentResult given)
    {
        // Text such as 1.5, or a number beyond 64 bits, fails here; the added error then makes Run
        // return Misused.
        if (long.TryParse(given.Tokens[0].Value, out var seed))
            return seed;
        given.AddError($"--seed takes a whole number, not '{given.Tokens[0].Value}'.");
        return null;
    }

    /// <summary>Refuses a folder that cannot be made because a file stands in its place, or in the way to it.</summary>
    static Option<DirectoryInfo> AcceptFolderToBe(Option<DirectoryInfo> option)
    {
        option.Validators.Add(given =>
        {
            // Climbs from the folder to its nearest existing ancestor. For /a/b/c where /a/b is a
            // file, c is neither file nor folder, so the walk goes on to /a/b and refuses it. An
            // option left out gives null, which ends the loop at once, as does passing the root.
            for (var place = given.GetValueOrDefault<DirectoryInfo>(); place is { Exists: false }; place = place.Parent)
            {
                if (File.Exists(place.FullName))
                {
                    given.AddError($"{option.Name} takes a folder, and {place.FullName} is a file.");
                    return;
                }
            }
        });
        return option;
    }

    static Option<bool> Switch(string name, string description) => new(name) { Description = description };

    static Option<DirectoryInfo> Folder(string name, string description) =>
        new(name) { HelpName = "DIR", Description = description };
}
