namespace TessellaQuest.Workshop.Design;

/// <summary>A file of drawings, each under a heading such as "== 12 Picnic rug".</summary>
sealed class DrawingBook(string path)
{
    const string Heading = "== ";

    public List<Drawing> Drawings { get; } =
        [.. File.ReadAllText(path).Split(Heading, StringSplitOptions.RemoveEmptyEntries).Select(Parse)];

    /// <summary>Puts a drawing in the place of the one with its number, in the file too.</summary>
    public void Replace(Drawing drawing)
    {
        Drawings[Drawings.FindIndex(old => old.Number == drawing.Number)] = drawing;
        File.WriteAllText(path, string.Join("\n", Drawings.Select(Format)));
    }

    static Drawing Parse(string text)
    {
        string[] lines = [.. text.Split('\n').Select(line => line.TrimEnd()).Where(line => line != "")];
        var heading = lines[0].Split(' ', 2);
        return new(int.Parse(heading[0]), heading[^1], lines[1..]);
    }

    static string Format(Drawing drawing) =>
        $"{Heading}{drawing.Number} {drawing.Title}\n{string.Join("\n", drawing.Lines)}\n";
}
