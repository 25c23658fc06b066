/*
 * Turns words into notes timed in steps. Steps expands phrases and repeats, then checks and
 * removes the bar lines; Notes makes notes of what is left, apart from holds and rests. For a
 * figure "over" chords, Accompany runs Notes twice: first on the chords, then on the repeated
 * figure, whose numbers pick tones from the chord under each step.
 */
namespace TessellaQuest.Bake.Sound;

/// <summary>Turns written music into notes: one word a step, with phrases, repeats and checked bar lines.</summary>
sealed class Notation
{
    const string Hold = "-", Rest = ".", BarLine = "|";
    const int ChordsPerBar = 2;

    readonly Dictionary<string, List<Word>> phrases = [];

    public int StepsPerBar { get; set; } = 8;

    /// <summary>Names a phrase. It can use only the phrases named before it, so none can contain itself.</summary>
    public void Define(Word name, List<Word> words)
    {
        // Expand looks phrases up before anything reads a pitch, so a phrase named like a pitch
        // would hide that note. The words are expanded before the name is added, which is what
        // keeps a phrase out of itself.
        if (Pitch.Parse(name.Text) is not null || !phrases.TryAdd(name.Text, Expand(words)))
            throw name.Fault($"'{name.Text}' already means something");
    }

    /// <summary>Reads plain notes, or a figure of chord tones that repeats "over" some chords.</summary>
    public (List<Note> Notes, int Steps) Read(List<Word> words)
    {
        var over = words.FindIndex(word => word.Text == "over");
        if (over < 0)
        {
            var steps = Steps(words, StepsPerBar);
            return (Notes(steps, (name, _) => Pitch.Parse(name)), steps.Count);
        }

        var figure = Steps(words[..over], StepsPerBar);
        var chords = Steps(words[(over + 1)..], ChordsPerBar);
        if (figure.Count == 0 || chords.Count == 0)
            throw words[over].Fault("'over' stands between a figure and its chords");
        return Accompany(figure, chords);
    }

    (List<Note> Notes, int Steps) Accompany(List<Word> figure, List<Word> chords)
    {
        // A held chord is entered in each slot it covers, so that later steps still find it. The
        // nullable type makes a tone that the chord lacks come back as null.
        var tones = Notes(chords, (name, _) => Pitch.Parse(name))
            .SelectMany(note => Enumerable.Range(note.Start, note.Length), (note, slot) => (slot, note.From))
            .ToLookup(tone => tone.slot, tone => (Pitch?)tone.From);
        // With 8 steps to a bar, three chord slots give 3 * 8 / 2 = 12 steps, and step 5 falls in
        // slot 5 * 2 / 8 = 1.
        var length = chords.Count * StepsPerBar / ChordsPerBar;
        // Steps without a chord become rests, since a chord tone there would find no pitch and be
        // refused.
        var steps = Enumerable.Range(0, length)
            .Select(step => ChordAt(step).Any() ? figure[step % figure.Count] : figure[0] with { Text = Rest });
        return (Notes([.. steps], ChordTone), length);

        IEnumerable<Pitch?> ChordAt(int step) => tones[step * ChordsPerBar / StepsPerBar];

        // Tones count from 1. The step is where the note starts, so a held tone keeps its pitch
        // when the chord changes under it.
        Pitch? ChordTone(string name, int step) =>
            int.TryParse(name, out var number) ? ChordAt(step).ElementAtOrDefault(number - 1) : null;
    }

    static List<Note> Notes(List<Word> steps, Func<string, int, Pitch?> pitchAtStep)
    {
        List<Note> notes = [];
        foreach (var (step, word) in steps.Index().Where(step => step.Item.Text is not (Hold or Rest)))
        {
            // A note followed by two holds and a rest has a length of 3.
            var length = 1 + steps.Skip(step + 1).TakeWhile(next => next.Text == Hold).Count();
            var soft = word.Text is ['(', .., ')'];
            foreach (var name in (soft ? word.Text[1..^1] : word.Text).Split('+'))
            {
                // Without a ">" the first and last parts are the same, so the note stays on one
                // pitch.
                var ends = name.Split('>', 2);
                if (pitchAtStep(ends[0], step) is not { } from || pitchAtStep(ends[^1], step) is not { } to)
                    throw word.Fault($"'{word.Text}' is neither a note nor a phrase");
                notes.Add(new Note(step, length, from, to, soft));
            }
        }
        return notes;
    }

    List<Word> Steps(List<Word> words, int stepsPerBar)
    {
        List<Word> steps = [];
        foreach (var word in Expand(words))
        {
            if (word.Text != BarLine)
                steps.Add(word);
            else if (steps.Count % stepsPerBar != 0)
                throw word.Fault($"this bar does not have {stepsPerBar} steps");
        }
        return steps;
    }

    List<Word> Expand(List<Word> words) => [.. words.SelectMany(Expand)];

    IEnumerable<Word> Expand(Word word)
    {
        // The repeated word is expanded in turn, so a phrase can be repeated. A count of 0 removes
        // it, and one above 255 leaves the word as written.
        if (word.Text.Split('*') is [var repeated, var count] && byte.TryParse(count, out var times))
            return Enumerable.Repeat(word with { Text = repeated }, times).SelectMany(Expand);
        return phrases.GetValueOrDefault(word.Text) ?? [word];
    }
}
