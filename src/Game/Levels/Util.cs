namespace TessellaQuest.Game.Levels;

/// <summary>Text tests of the level format.</summary>
static class Util
{
    /// <summary>An optional sign, then digits with at most one point; any of these may be missing.</summary>
    public static bool IsNumeric(ReadOnlySpan<char> text)
    {
        if (text is [.. var line, '\n'])
            text = line;
        if (text is ['+' or '-', .. var unsigned])
            text = unsigned;
        return text.Count('.') <= 1 && !text.ContainsAnyExcept("0123456789.");
    }
}
