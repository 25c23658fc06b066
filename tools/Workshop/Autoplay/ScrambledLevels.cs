using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Autoplay;

/// <summary>
/// Levels that mix everything freely, each made from its number. They are no fun, and need not be winnable: they are
/// there to find what hangs.
/// </summary>
sealed class ScrambledLevels : ILevelSource
{
    public string LevelText(string name) => Write(name).Level;

    public string? HiddenText(string name) => Write(name).Hidden;

    static LevelTexts Write(string name)
    {
        var number = int.Parse(name.Split('.')[0].Split('_')[^1]);
        return LevelWriter.Write(new Scramble(new Chance(number)).Draft());
    }
}
