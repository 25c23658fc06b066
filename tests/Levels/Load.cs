using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Tests.Levels;

/// <summary>Small level texts, and loading them.</summary>
static class Load
{
    /// <summary>A plain board of 3 by 3. The first section of a name wins, so the arguments replace its own.</summary>
    public static string Text(string screen = "", string target = "", string top = "", string config = "") =>
        $"""
        {top}
        [config]{config}[row_count]3[row_count][column_count]3[column_count]
        [color_count]5[color_count][moves_total]20[moves_total][config]
        [screen]{screen}[map]111|111|111[map][symbol]*,*,*|*,*,*|*,*,*[symbol][screen]
        [target]{target}[target]
        """.Replace("\n", "|").Replace("|", "\r\n");

    public static LevelData Level(string screen = "", string target = "", string top = "") =>
        Level(new LevelTexts(Text(screen, target, top)));

    public static LevelData Level(ILevelSource source, int number = 7, long seed = 1)
    {
        var loader = new LevelLoader(source, new Chance(seed), new Log(_ => { }), LevelLoader.AnyBoard);
        loader.LoadLevel(number);
        return loader.Current;
    }
}
