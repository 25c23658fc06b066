namespace TessellaQuest.Game.Levels;

/// <summary>Where level texts come from.</summary>
interface ILevelSource
{
    /// <summary>The level text of that name (level_001_007), or null when there is none.</summary>
    string? LevelText(string name);

    /// <summary>The hidden-layer text of that name (level_001_007.hide), or null when there is none.</summary>
    string? HiddenText(string name);
}
