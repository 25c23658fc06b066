namespace TessellaQuest.Workshop.Design;

/// <summary>How often the automatic player should win each level.</summary>
static class Curve
{
    /// <summary>These should be won every time.</summary>
    public const int OpeningLevels = 10;

    const int LevelsPerChapter = 48;
    const int LessonPercent = 88;
    const int HardestPercent = 33;

    static readonly int[] ChapterPercents = [68, 66, 61, 56, 53, 49, 43];

    /// <summary>Added level by level: an easy one, a rise, a breather, and a rise to a hard one.</summary>
    static readonly int[] Wave = [22, 8, -2, -10, 12, 2, -8, -22];

    public static double WinRate(int level, bool hasLesson)
    {
        if (level <= OpeningLevels)
            return 1;

        var chapter = Math.Min((level - 1) / LevelsPerChapter, ChapterPercents.Length - 1);
        var percent = ChapterPercents[chapter] + Wave[(level - 1) % Wave.Length];
        return Math.Max(percent, hasLesson ? LessonPercent : HardestPercent) / 100.0;
    }
}
