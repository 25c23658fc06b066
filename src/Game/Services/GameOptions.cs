using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Services;

/// <summary>What is decided before launch. The defaults are the game as players get it.</summary>
/// <param name="DataFolder">Where the game keeps its files; without one, nothing is read or written.</param>
/// <param name="SaveKey">The 32 ASCII characters that the save file is encrypted with.</param>
sealed record GameOptions(string? DataFolder, string SaveKey)
{
    /// <summary>Without it the game plays a rich profile that lives in memory only.</summary>
    public bool UseLocalSaveFile { get; init; } = true;

    /// <summary>Wipes the save folder at launch.</summary>
    public bool StartNewGame { get; init; }

    /// <summary>Plays the test levels, with a test profile.</summary>
    public bool UseTestScreen { get; init; }

    /// <summary>Relaxes the board's input and shows the map's level-jump field.</summary>
    public bool TestMode { get; init; }

    /// <summary>A developer's run: the log stays on, the platform is not called and purchases succeed.</summary>
    public bool InEditor { get; init; }

    public int ProcessorCount { get; init; } = Environment.ProcessorCount;

    /// <summary>
    /// Runs each write of the save file, which tells whether the profile reached the disk: at once, or on a thread
    /// that keeps only the newest and tries a failed one again.
    /// </summary>
    public Action<Func<bool>> RunSave { get; init; } = write => write();

    /// <summary>The largest board that a level may have; a larger one, built in or updated, is refused at load.</summary>
    public (int Rows, int Columns) LargestBoard { get; init; } = LevelLoader.ShownBoard;

    /// <summary>Level texts to play in place of the updated and built-in ones.</summary>
    public ILevelSource? Levels { get; init; }
}
