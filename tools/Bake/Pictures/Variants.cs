/*
 * Turns a sprite instruction's settings into one Variant for each combination of the factors in
 * its "each" setting. Of starts from the plain variant and multiplies it by each factor's rows,
 * which come from a range such as n=1..3 or from a tab-separated table. The settings themselves
 * are added last.
 */
using System.Text.RegularExpressions;

namespace TessellaQuest.Bake.Pictures;

/// <summary>Multiplies out the tables and ranges that a sprite instruction lists.</summary>
sealed class Variants(string tableFolder)
{
    static readonly Regex Range = new(@"^([\w-]+)=(-?\d+)\.\.(-?\d+)$");

    public IEnumerable<Variant> Of(Dictionary<string, string> settings)
    {
        List<Variant> variants = [Variant.Plain];
        foreach (var factor in settings.GetValueOrDefault("each", "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var rows = Range.Match(factor) is { Success: true } range ? RangeRows(range) : TableRows(factor);
            // Later factors vary fastest: a=1..2 b=1..2 gives 1,1 then 1,2 then 2,1 then 2,2. When
            // factors share a name, the later one's value stands.
            variants = [.. variants.SelectMany(variant => rows.Select(variant.With))];
        }
        // Settings are filled from the rows alone, so one that names another setting keeps that
        // placeholder for later. A setting replaces a row's value of the same name.
        return variants.Select(variant =>
            variant.With([.. settings.Select(setting => (setting.Key, variant.FillKnown(setting.Value)))]));
    }

    static List<(string, string)[]> RangeRows(Match range)
    {
        var (first, last) = (int.Parse(range.Groups[2].Value), int.Parse(range.Groups[3].Value));
        if (last < first)
            throw new FormatException($"The range '{range.Value}' is empty.");
        return [.. Enumerable.Range(first, last - first + 1).Select(n => new[] { (range.Groups[1].Value, $"{n}") })];
    }

    List<(string, string)[]> TableRows(string name)
    {
        var file = Path.Combine(tableFolder, name + ".tsv");
        if (!File.Exists(file))
            throw new FormatException($"There is no table '{name}'.");
        var lines = File.ReadAllLines(file).Where(line => line != "").Select(line => line.Split('\t')).ToList();
        if (lines.Count < 2 || lines.Any(cells => cells.Length != lines[0].Length))
            throw new SourceException(file, "A table needs a header and rows with one cell for each heading.");
        return [.. lines.Skip(1).Select(cells => lines[0].Zip(cells).ToArray())];
    }
}
