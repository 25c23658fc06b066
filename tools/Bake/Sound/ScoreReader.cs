/*
 * Builds one Score from the shared statements followed by the source's own. A reader made for the
 * call holds the running state, and each word taken from a statement goes through one switch that
 * changes a setting, defines notation or an instrument, or adds a track. Order matters: a track
 * takes the step, room and swing in force when it is read, while kind, trim and ladder go into the
 * score as they stand at the end. Statements are used up by reading, so every call needs freshly
 * split ones.
 */
namespace TessellaQuest.Bake.Sound;

/// <summary>Reads a sound source, after the shared source that all of them may draw on, into a score.</summary>
sealed class ScoreReader
{
    readonly Dictionary<string, Instrument> instruments = [];
    readonly Notation notation = new();
    readonly List<Track> tracks = [];
    ClipKind kind = ClipKind.Effect;
    int? ladder;
    double trim, swing, room = 0.12, stepSeconds = 0.05;

    public static Score Read(string file, string text, IEnumerable<Statement> shared)
    {
        var reader = new ScoreReader();
        foreach (var statement in shared.Concat(Statement.Split(file, text)))
        {
            // One statement may hold several settings, as in "jingle ladder 5 trim -3".
            while (statement.HasMore)
                reader.Read(statement.Take(), statement);
        }

        // A track of nothing but rests does not count. Passing this test also means there is at
        // least one track for Score.Seconds to take the maximum of.
        return reader.tracks.Any(track => track.Notes.Count > 0)
            ? new Score(reader.kind, reader.trim, reader.ladder, reader.tracks)
            : throw new Word("", file, 1).Fault("nothing is played");
    }

    void Read(Word word, Statement source)
    {
        switch (word.Text)
        {
            // This case has to stay first: it looks one word ahead, so "step = ..." defines a name
            // instead of setting the step.
            case var _ when source.TryTake("="): notation.Define(word, source.TakeRest()); break;
            case "instrument": ReadInstrument(source); break;
            case "play": ReadTrack(source); break;
            case "jingle": kind = ClipKind.Jingle; break;
            case "tune": kind = ClipKind.Tune; break;
            case "ladder": ladder = (int)source.Number(2, 16); break;
            case "trim": trim = source.Decibels(); break;
            case "room": room = source.Number(0, 1); break;
            case "step": stepSeconds = source.Seconds(); break;
            case "swing": swing = source.Number(0, 0.5); break;
            case "bar": notation.StepsPerBar = (int)source.Number(2, 32); break;
            default: throw word.Fault($"'{word.Text}' is not a statement");
        }
    }

    void ReadInstrument(Statement source)
    {
        var name = source.Take();
        if (!instruments.TryAdd(name.Text, new Instrument(Layer.ReadAll(source))))
            throw name.Fault($"there is already an instrument named '{name.Text}'");
    }

    void ReadTrack(Statement source)
    {
        var name = source.Take();
        if (!instruments.TryGetValue(name.Text, out var instrument))
            throw name.Fault($"there is no instrument named '{name.Text}'");

        var track = new Track(instrument, stepSeconds) { Room = room, Swing = swing };
        // Each setting replaces the track with a changed copy. If the ':' is missing, Take runs
        // out of words and throws the fault.
        while (!source.TryTake(":"))
            track = track.With(source.Take(), source);
        var (notes, steps) = notation.Read(source.TakeRest());
        track = track with { Notes = notes, Steps = steps };

        // A track that is a bar short would play everything after the slip against the wrong chords.
        if (kind == ClipKind.Tune && tracks is [var first, ..] && first.Steps != steps)
            throw name.Fault($"this track has {steps} steps, but the tune's first has {first.Steps}");
        tracks.Add(track);
    }
}
