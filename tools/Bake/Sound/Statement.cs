/*
 * Cuts a source text into statements and hands out their words strictly forwards. A statement
 * keeps its words and a count of those taken; every reading method moves that count, and Current
 * looks back one word so that a fault at the end can still name a place. Split makes no statement
 * without words, so the first Take succeeds and later ones have a Current to blame.
 */
using System.Globalization;

namespace TessellaQuest.Bake.Sound;

/// <summary>A line of a sound source with the indented lines below it, read word by word.</summary>
sealed class Statement
{
    readonly List<Word> words = [];
    int taken;

    public bool HasMore => taken < words.Count;

    /// <summary>The word taken last.</summary>
    public Word Current => words[taken - 1];

    public static List<Statement> Split(string file, string text)
    {
        List<Statement> statements = [];
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // A '#' opens a comment only at the start of a word, so the note F#5 stays whole.
            var words = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries)
                .TakeWhile(word => !word.StartsWith('#'))
                .Select(word => new Word(word, file, index + 1))
                .ToList();
            // Skipping here keeps line[0] below within range, and lets an unindented comment stand
            // inside a statement without ending it.
            if (words.Count == 0)
                continue;
            // The first line opens a statement even when indented, so there is one to add to.
            if (statements.Count == 0 || !char.IsWhiteSpace(line[0]))
                statements.Add(new Statement());
            statements[^1].words.AddRange(words);
        }
        return statements;
    }

    public Word Take() => HasMore ? words[taken++] : throw Current.Fault($"something must follow '{Current.Text}'");

    public bool TryTake(string text)
    {
        if (!HasMore || words[taken].Text != text)
            return false;
        taken++;
        return true;
    }

    public List<Word> TakeRest()
    {
        var rest = words[taken..];
        taken = words.Count;
        return rest;
    }

    /// <summary>
    /// Both bounds are allowed. NaN parses but fails the comparisons, so it is refused too.
    /// </summary>
    public double Number(double min, double max)
    {
        var word = Take();
        return double.TryParse(word.Text, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw word.Fault($"expected a number from {min} to {max}, not '{word.Text}'");
    }

    public double Seconds() => Number(0.0001, 30);

    public double Decibels() => Number(-60, 60);
}
