/*
 * Fills {name} placeholders in text and XML from a set of values, and drops child elements whose
 * data-if comparison fails. With copies the values, so one variant can branch into several. Apply
 * works down an element recursively, testing each child before copying it, and passes text and
 * attributes through Fill, which refuses a placeholder without a value where FillKnown leaves it
 * standing.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace TessellaQuest.Bake.Pictures;

/// <summary>One set of values for the placeholders and conditions of a picture source.</summary>
sealed class Variant(Dictionary<string, string> values)
{
    static readonly Regex Placeholder = new(@"\{([\w-]+)\}");
    /// <summary>
    /// The two-character operators come first, or "a&lt;=b" would be read as "&lt;" with "=b" on
    /// its right.
    /// </summary>
    static readonly Regex Comparison = new(@"^\s*(.*?)\s*(==|!=|<=|>=|<|>)\s*(.*?)\s*$");

    public static Variant Plain { get; } = new([]);

    public Variant With((string Name, string Value)[] more)
    {
        var all = new Dictionary<string, string>(values);
        foreach (var (name, value) in more)
            all[name] = value;
        return new(all);
    }

    public string FillKnown(string text) =>
        Placeholder.Replace(text, match => values.GetValueOrDefault(match.Groups[1].Value, match.Value));

    public string Fill(string text)
    {
        if (!text.Contains('{'))
            return text;
        var filled = FillKnown(text);
        // Values are filled in once, not repeatedly, so a value that itself holds a {name} is
        // refused here too.
        return Placeholder.Match(filled) is { Success: true } unknown
            ? throw new FormatException($"Nothing gives {unknown.Value} a value.")
            : filled;
    }

    /// <summary>A copy of an element with the values filled in, less the children whose conditions fail.</summary>
    public XElement Apply(XElement element) => new(
        element.Name,
        element.Attributes()
            .Where(attribute => attribute.Name != "data-if")
            .Select(attribute => new XAttribute(attribute.Name, Fill(attribute.Value))),
        element.Nodes().OfType<XText>().Select(text => Fill(text.Value)),
        element.Elements().Where(Keeps).Select(Apply));

    /// <summary>
    /// Apply tests only children, so a data-if on the element it is first given is left out without
    /// being tested.
    /// </summary>
    bool Keeps(XElement element) => element.Attribute("data-if") is not { } condition || Holds(Fill(condition.Value));

    static bool Holds(string condition)
    {
        if (Comparison.Match(condition) is not { Success: true } match)
            throw new FormatException($"'{condition}' is not a comparison.");
        var (left, right) = (match.Groups[1].Value, match.Groups[3].Value);
        // Numbers are compared as such only when both sides parse: 10 is over 9, but 10 is under
        // 9a, by character codes.
        var order = double.TryParse(left, out var a) && double.TryParse(right, out var b)
            ? a.CompareTo(b)
            : string.CompareOrdinal(left, right);
        return match.Groups[2].Value switch
        {
            "==" => order == 0,
            "!=" => order != 0,
            "<" => order < 0,
            "<=" => order <= 0,
            ">" => order > 0,
            _ => order >= 0,
        };
    }
}
