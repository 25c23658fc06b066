/*
 * Keeps each level as a text file, with a second file for its hidden layer if it has one. FileOf
 * alone turns a name into a path, so reading and saving agree on where a level lies.
 */
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Headless.Levels;

/// <summary>A folder of level texts.</summary>
sealed class LevelFolder(string path) : ILevelSource
{
    const string Extension = ".txt";

    /// <summary>The levels that the build has put beside the program.</summary>
    public static LevelFolder BuiltIn => new(Path.Combine(AppContext.BaseDirectory, "Resources", "Levels", "Screens"));

    public string Location { get; } = path;

    /// <summary>The numbers of the levels in the folder, in order.</summary>
    public List<int> Numbers()
    {
        const string Prefix = ConfigReader.TextNamePrefix;
        // A folder that does not exist counts as empty, where GetFiles would throw.
        var files = Directory.Exists(Location) ? Directory.GetFiles(Location, $"{Prefix}*{Extension}") : [];
        var endings = files.Select(file => Path.GetFileNameWithoutExtension(file)[Prefix.Length..]);
        // An ending that is not a whole number becomes 0 and is dropped below. Sorting is by
        // value, so 10 follows 9.
        var numbers = endings.Select(ending => int.TryParse(ending, out var number) ? number : 0);
        return [.. numbers.Where(number => number > 0).Order()];
    }

    public string? LevelText(string name) => File.Exists(FileOf(name)) ? File.ReadAllText(FileOf(name)) : null;

    /// <summary>
    /// Adds no suffix of its own: the file read is the one for exactly the name given.
    /// </summary>
    public string? HiddenText(string name) => LevelText(name);

    /// <summary>
    /// Overwrites the level. A hidden layer left from an earlier save is deleted when the new texts
    /// have none, or it would be paired with the wrong board.
    /// </summary>
    public void Save(int level, LevelTexts texts)
    {
        var name = ConfigReader.TextName(level);
        Directory.CreateDirectory(Location);
        File.WriteAllText(FileOf(name), texts.Level);
        if (texts.Hidden is null)
            File.Delete(FileOf(name + ConfigReader.HiddenSuffix));
        else
            File.WriteAllText(FileOf(name + ConfigReader.HiddenSuffix), texts.Hidden);
    }

    string FileOf(string name) => Path.Combine(Location, name + Extension);
}
