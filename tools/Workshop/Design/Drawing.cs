namespace TessellaQuest.Workshop.Design;

/// <summary>One level as its designer wrote it: statements, and a picture of the board.</summary>
/// <param name="Lines">Everything below the heading; the picture's lines are the indented ones.</param>
sealed record Drawing(int Number, string Title, IReadOnlyList<string> Lines)
{
    const string Indent = "    ";

    public IEnumerable<string> Picture => Lines.Where(IsPicture).Select(line => line[Indent.Length..]);

    /// <summary>The words of each statement.</summary>
    public IEnumerable<string[]> Statements => Lines.Where(line => !IsPicture(line)).Select(Words);

    public static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The drawing with other words in the statement that begins with the keyword.</summary>
    public Drawing With(string keyword, object words) =>
        this with { Lines = [.. Lines.Select(line => Words(line)[0] == keyword ? $"{keyword} {words}" : line)] };

    static bool IsPicture(string line) => line.StartsWith(Indent, StringComparison.Ordinal);
}
