using TessellaQuest.Game.Levels;

namespace TessellaQuest.Headless.Levels;

/// <summary>The texts of one level. As a source, it gives them for whatever level is asked for.</summary>
sealed record LevelTexts(string Level, string? Hidden = null) : ILevelSource
{
    public string LevelText(string name) => Level;

    public string? HiddenText(string name) => Hidden;
}
