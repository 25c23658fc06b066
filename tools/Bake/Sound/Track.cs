namespace TessellaQuest.Bake.Sound;

/// <summary>The notes that one instrument plays, and where they sit in time and in the mix.</summary>
sealed record Track(Instrument Instrument, double StepSeconds)
{
    public IReadOnlyList<Note> Notes { get; init; } = [];
    public int Steps { get; init; }
    public double StartSeconds { get; init; }
    public double Gain { get; init; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public double Pan { get; init; }

    public int Octave { get; init; }

    /// <summary>The share of the track that is sent to the room.</summary>
    public double Room { get; init; }

    /// <summary>The part of a step by which every second step comes late.</summary>
    public double Swing { get; init; }

    public double TimeOf(int step) => StartSeconds + (step + step % 2 * Swing) * StepSeconds;

    public Track With(Word setting, Statement source) => setting.Text switch
    {
        "at" => this with { StartSeconds = source.Seconds() },
        "step" => this with { StepSeconds = source.Seconds() },
        "gain" => this with { Gain = source.Decibels() },
        "pan" => this with { Pan = source.Number(-1, 1) },
        "octave" => this with { Octave = (int)source.Number(-4, 4) },
        "room" => this with { Room = source.Number(0, 1) },
        _ => throw setting.Fault($"'{setting.Text}' is not a track's setting; a lone ':' comes before the notes"),
    };
}
