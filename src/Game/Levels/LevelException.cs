namespace TessellaQuest.Game.Levels;

/// <summary>A level is missing or malformed.</summary>
sealed class LevelException(int level, string? section, string reason) : Exception
{
    public int Level { get; } = level;

    /// <summary>The section at fault, or null when the fault is with the text as a whole.</summary>
    public string? Section { get; } = section;

    public override string Message =>
        Section is null ? $"level {Level}: {reason}" : $"level {Level}: [{Section}] {reason}";
}
