using System.CommandLine;
using System.Text.Json;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Workshop.Saves;

/// <summary>The "save" command: decodes a data folder's profile, and prints the JSON that the file holds.</summary>
static class SaveCommand
{
    static readonly Option<string> DataDir =
        new("--data-dir") { Description = "The game's data folder.", Required = true };
    static readonly Option<string> Key = new("--key") { Description = "The build's save key.", Required = true };

    public static Command Create()
    {
        var command = new Command("save", "Decode a saved profile; fail if it is missing or damaged.") { DataDir, Key };
        command.SetAction(line => Run(line.GetRequiredValue(DataDir), line.GetRequiredValue(Key), Console.Out));
        return command;
    }

    public static int Run(string dataFolder, string key, TextWriter output)
    {
        var faults = new List<string>();
        try
        {
            // Reading changes nothing: only the game's start sets a damaged file aside.
            var data = new SaveFile(dataFolder, key, new Log(faults.Add)).GetData();
            output.WriteLine(data is null
                ? faults.FirstOrDefault() ?? $"{dataFolder} holds no saved profile."
                : JsonSerializer.Serialize(data, GameJson.Default.GameData));
            return data is null ? 1 : 0;
        }
        catch (IOException error)
        {
            output.WriteLine(error.Message);
            return 1;
        }
    }
}
