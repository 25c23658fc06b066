using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>A run of levels: a chapter, or a page of one. Chapters and pages count from 0, levels from 1.</summary>
readonly record struct LevelRange(int First, int Last)
{
    const int ChapterLength = 48;
    const int PageLength = 16;

    public static int ChapterCount => ChapterOf(GameDataManager.TotalLevelNum) + 1;

    public int Count => Last - First + 1;

    public IEnumerable<LevelRange> Pages =>
        Enumerable.Range(First, Count).Chunk(PageLength).Select(page => new LevelRange(page[0], page[^1]));

    public static LevelRange OfChapter(int chapter) =>
        new(chapter * ChapterLength + 1, Math.Min((chapter + 1) * ChapterLength, GameDataManager.TotalLevelNum));

    public static int ChapterOf(int level) => (level - 1) / ChapterLength;

    public static int PageOf(int level) => (level - 1) % ChapterLength / PageLength;
}
