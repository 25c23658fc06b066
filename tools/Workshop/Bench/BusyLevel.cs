using TessellaQuest.Game.Levels;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Bench;

/// <summary>
/// A full board of few colours, so that it cascades, with two rainbows side by side and moves to spare for bonus time.
/// </summary>
static class BusyLevel
{
    /// <summary>Late enough for every booster to be on the bar.</summary>
    public const int Number = 50;

    public const int Side = 9;

    public static Cell LeftRainbow => new(4, 4);

    public static Cell RightRainbow => new(4, 5);

    public static LevelTexts Texts { get; } = Write();

    public static HeadlessGame Start(long seed)
    {
        var game = new HeadlessGame(seed, Texts);
        game.Profile.LevelProgress = Number;
        game.StartLevel(Number);
        return game;
    }

    static LevelTexts Write()
    {
        var draft = new LevelDraft(Side, Side) { ColorCount = 4, Moves = 25 };
        foreach (var cell in draft.Cells.Where(cell => cell.Row >= Side - 2))
            draft[cell].Jelly = 2;
        draft[LeftRainbow].Piece = draft[RightRainbow].Piece = ItemType.CookieRainbow;
        draft.Targets.AddRange(Enumerable.Range(1, 3).Select(color => new DraftTarget(TargetType.Cookie, 80, color)));
        return LevelWriter.Write(draft);
    }
}
