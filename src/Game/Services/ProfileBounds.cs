using System.Text.Json;

namespace TessellaQuest.Game.Services;

/// <summary>
/// The values that the game itself writes in the profile. A save that holds any other did not come whole from the
/// game, and is as damaged as one that does not decode; a key that is missing reads as zero, and is judged so.
/// </summary>
static class ProfileBounds
{
    /// <summary>A win of the last level opens the one after it, which the map shows as all done.</summary>
    public const int HighestLevel = GameDataManager.TotalLevelNum + 1;

    /// <summary>The longest path that Linux opens; other systems open shorter ones.</summary>
    public const int LongestPath = 4096;

    /// <summary>Whether the game takes this as the folder of its updates.</summary>
    public static bool IsFolderPath(string? path) => path is null || path.Length <= LongestPath;

    /// <summary>What in the profile the game could not have written, under the save's keys; null if nothing.</summary>
    public static string? FaultOf(GameData data)
    {
        if (data.LevelProgress is < 1 or > HighestLevel)
            return $"{Key(nameof(data.LevelProgress))} is {data.LevelProgress}, not 1 to {HighestLevel}.";

        (string Name, int Count)[] counts =
        [
            (nameof(data.CoinCount), data.CoinCount),
            (nameof(data.SingleBoosterCount), data.SingleBoosterCount),
            (nameof(data.BombBoosterCount), data.BombBoosterCount),
            (nameof(data.SameBoosterCount), data.SameBoosterCount),
            (nameof(data.GameBeforeItemColRowBreaker), data.GameBeforeItemColRowBreaker),
            (nameof(data.GameBeforeItemBombBreaker), data.GameBeforeItemBombBreaker),
            (nameof(data.GameBeforeItemRainbow), data.GameBeforeItemRainbow),
        ];
        if (counts.FirstOrDefault(entry => entry.Count < 0) is ({ } name, var count))
            return $"{Key(name)} is {count}, below zero.";

        // An amount that is not finite does not even read, nor write.
        if (!float.IsFinite(data.TotalPayMoney))
            return $"{Key(nameof(data.TotalPayMoney))} is {data.TotalPayMoney}, no amount at all.";
        if (data.TotalPayMoney < 0)
            return $"{Key(nameof(data.TotalPayMoney))} is {data.TotalPayMoney}, below zero.";
        return IsFolderPath(data.HotfixPath)
            ? null
            : $"{Key(nameof(data.HotfixPath))} is {data.HotfixPath!.Length} characters long, longer than any path.";
    }

    static string Key(string property) => JsonNamingPolicy.CamelCase.ConvertName(property);
}
