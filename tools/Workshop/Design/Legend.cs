using System.Collections.Immutable;

namespace TessellaQuest.Workshop.Design;

/// <summary>The words that each symbol of a picture stands for.</summary>
sealed class Legend(ImmutableDictionary<char, string[]> meanings)
{
    public string[] this[char symbol] =>
        meanings.GetValueOrDefault(symbol) ?? throw new FormatException($"'{symbol}' is not in the legend");

    public static Legend Parse(IEnumerable<string> lines) =>
        lines.Select(Drawing.Words).Where(IsEntry).Aggregate(new Legend([]), (legend, entry) => legend.With(entry));

    /// <summary>"a = stone2 jelly" defines a symbol; "12l + jelly" adds to each of several.</summary>
    public static bool IsEntry(string[] statement) => statement is [_, "=" or "+", ..];

    public Legend With(string[] entry)
    {
        var changed = meanings;
        foreach (var symbol in entry[0])
            changed = changed.SetItem(symbol, entry[1] == "+" ? [.. this[symbol], .. entry[2..]] : entry[2..]);
        return new(changed);
    }
}
