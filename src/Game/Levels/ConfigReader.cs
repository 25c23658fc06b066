namespace TessellaQuest.Game.Levels;

/// <summary>
/// Fetches level texts, cuts sections out of them and tokenises their grids. Every tokeniser gives null for an absent
/// or empty section and throws <see cref="FormatException"/> for a malformed one.
/// </summary>
static class ConfigReader
{
    public const string LineEnd = "\r\n";
    public const string HiddenSuffix = ".hide";
    public const string TextNamePrefix = "level_001_";

    public static string TextName(int level) => $"{TextNamePrefix}{level:000}";

    public static string? ReadConfig(ILevelSource source, int level) => MendLineEnds(source.LevelText(TextName(level)));

    public static string? ReadHideConfig(ILevelSource source, int level) =>
        MendLineEnds(source.HiddenText(TextName(level) + HiddenSuffix));

    /// <summary>The text between two [key] tags, or null. A block from [-key] to [key] is switched off.</summary>
    public static string? ReadKey(string? text, string key)
    {
        if (text is null)
            return null;

        var tag = $"[{key}]";
        var opening = text.IndexOf(tag, StringComparison.Ordinal);
        var off = text.IndexOf($"[-{key}]", StringComparison.Ordinal);

        // The first tag closes the switched-off block, provided that a whole pair follows it.
        if (off >= 0 && off < opening && text.AsSpan().Count(tag) > 2)
            opening = text.IndexOf(tag, opening + tag.Length, StringComparison.Ordinal);
        if (opening < 0)
            return null;

        var start = opening + tag.Length;
        var closing = text.IndexOf(tag, start, StringComparison.Ordinal);
        return closing < 0 ? null : text[start..closing];
    }

    public static bool ReadKeyBool(string? text, string key)
    {
        var tag = $"[{key}]";
        if (text is null || text.Contains($"[-{key}]") || !text.Contains(tag))
            return false;

        var start = text.IndexOf(tag, StringComparison.Ordinal) + tag.Length;
        var end = text.LastIndexOf(tag, StringComparison.Ordinal);
        return end >= start ? text[start..end] == "true" : throw new FormatException("has no closing tag");
    }

    /// <summary>Digit grid: one entry for each character but blanks and "]"; a letter reads as 0.</summary>
    public static List<int>? ParseMatrix(string? text) => string.IsNullOrEmpty(text)
        ? null
        : [.. text.Trim().Replace(LineEnd, "").Where(entry => entry is not (' ' or ']')).Select(ParseDigitOrZero)];

    /// <summary>Fixed digit grid: the last lines of the text, filled with zeros at the top and at the right.</summary>
    public static List<int>? ParseIntMatrix(string? text, int rows, int columns)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        var lines = Enumerable.Repeat("", rows).Concat(Lines(text)).TakeLast(rows);
        return [.. lines.SelectMany(line => line.PadRight(columns)[..columns]).Select(DigitOrZero)];

        static int DigitOrZero(char entry) => char.IsAsciiDigit(entry) ? entry - '0' : 0;
    }

    /// <summary>Character grid: one entry for each character but commas, blanks and tabs.</summary>
    public static List<char>? ParseMatrixString(string? text) => string.IsNullOrEmpty(text)
        ? null
        : [.. text.Trim().Replace(LineEnd, ",").Where(entry => entry is not (',' or ' ' or '\t'))];

    /// <summary>Flat comma list: a comma at the end of a line adds an empty entry.</summary>
    public static List<string>? ParseMatrixStringV2(string? text) =>
        string.IsNullOrEmpty(text) ? null : [.. text.Trim().Replace(LineEnd, ",").Split(',')];

    /// <summary>Comma grid: the first entries of each of the last lines.</summary>
    public static List<string>? ParseMatrixString(string? text, int rows, int columns)
    {
        return string.IsNullOrEmpty(text) ? null : [.. Lines(text).TakeLast(rows).SelectMany(Entries)];

        string[] Entries(string line) => line.Split(',') is var pieces && pieces.Length >= columns
            ? pieces[..columns]
            : throw new FormatException($"has a line of fewer than {columns} entries: {Quote(line)}");
    }

    /// <summary>Terminated grid: each entry ends in a comma, or is one character in a line without commas.</summary>
    public static List<List<string>>? ParseMatrixStringV3(string? text, int columns)
    {
        return string.IsNullOrEmpty(text) ? null : [.. Lines(text).Select(Entries)];

        List<string> Entries(string line)
        {
            var given = line.Contains(',') ? line.Split(',')[..^1] : line.Select(char.ToString);
            return [.. given.Concat(Enumerable.Repeat("0", columns)).Take(columns)];
        }
    }

    public static string[] Lines(string? text) => (text ?? "").Trim().Replace(LineEnd, "\n").Split('\n');

    public static string[] Words(string? text) =>
        (text ?? "").Replace(LineEnd, " ").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static int ParseNumber(string text) =>
        int.TryParse(text, out var number) ? number : throw new FormatException($"{Quote(text)} is not a number");

    /// <summary>A character that is not numeric reads as 0; a sign or a point is numeric but is no number.</summary>
    public static int ParseDigitOrZero(char entry) => Util.IsNumeric([entry]) ? ParseNumber(entry.ToString()) : 0;

    /// <summary>A piece of level text as an error shows it: short, and on one line.</summary>
    public static string Quote(string text)
    {
        const int MaxLength = 40;
        var shown = string.Concat(text.Take(MaxLength).Select(letter => char.IsControl(letter) ? ' ' : letter));
        return text.Length > MaxLength ? $"'{shown}...'" : $"'{shown}'";
    }

    // Editors and version control often leave line feeds alone at the ends of lines; the tokenisers need CR LF.
    static string? MendLineEnds(string? text) => text?.Replace(LineEnd, "\n").Replace("\n", LineEnd);
}
