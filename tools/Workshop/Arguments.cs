/*
 * Parses number arguments for the commands. Range builds an option whose parser reports bad text
 * as a parse error, and Numbers then lists the parsed pair with both ends included.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace TessellaQuest.Workshop;

/// <summary>The forms of argument that several commands take.</summary>
static class Arguments
{
    /// <summary>An option that takes "A-B", or a single number.</summary>
    public static Option<(int First, int Last)?> Range(string name, string description) => new(name)
    {
        HelpName = "A-B",
        Description = description,
        CustomParser = result =>
        {
            // A lone number stands for both ends, so "7" gives (7, 7) and "3-5" gives (3, 5).
            var range = int.TryParse(result.Tokens[0].Value, out var only) ? (only, only) : Pair(result, '-');
            if (range is var (first, last) && last < first)
                result.AddError($"{name} must run upward.");
            return range;
        },
    };

    public static IEnumerable<int> Numbers((int First, int Last) range) =>
        Enumerable.Range(range.First, range.Last - range.First + 1);

    public static (int, int)? Pair(ArgumentResult result, char separator)
    {
        // A part that is no number becomes -1, which the pattern below rejects along with a wrong
        // count of parts.
        var numbers = result.Tokens[0].Value.Split(separator).Select(part => int.TryParse(part, out var n) ? n : -1);
        if (numbers.ToArray() is [>= 0 and var first, >= 0 and var second])
            return (first, second);
        result.AddError($"{result.Tokens[0].Value} is not two numbers with '{separator}' between them.");
        return null;
    }
}
