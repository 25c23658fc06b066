namespace TessellaQuest.Bake.Sound;

/// <summary>One ingredient of an instrument: a wave, a filter that follows the note's pitch, and an envelope.</summary>
sealed record Layer(Wave Wave)
{
    const double DefaultRelease = 0.06;

    /// <summary>The layer's frequency as a multiple of the note's.</summary>
    public double Ratio { get; init; } = 1;

    public double Gain { get; init; }
    public double Attack { get; init; } = 0.002;

    /// <summary>Seconds to fall by 60 dB; without it the layer holds for as long as the note.</summary>
    public double Decay { get; init; } = double.PositiveInfinity;

    /// <summary>Seconds to fall by 60 dB once the note is over; without it a decaying layer rings on.</summary>
    public double? Release { get; init; }

    /// <summary>Decibels that the layer grows by over the note's length, reaching its gain at the end.</summary>
    public double Swell { get; init; }

    /// <summary>The layer starts this far from its pitch and settles on it.</summary>
    public (double Semitones, double Seconds) Bend { get; init; } = (0, 1);

    public (double Semitones, double Hertz) Vibrato { get; init; }
    public (double Depth, double Hertz) Tremolo { get; init; }

    /// <summary>The filter's cutoff as a multiple of the layer's frequency.</summary>
    public double? Lowpass { get; init; }

    /// <summary>The sharpness (Q) of a band filter centred on the layer's frequency.</summary>
    public double? Band { get; init; }

    /// <summary>The filter starts this far from its place and settles on it.</summary>
    public (double Octaves, double Seconds) Sweep { get; init; } = (0, 1);

    public double ReleaseSeconds => Release ?? (double.IsFinite(Decay) ? double.PositiveInfinity : DefaultRelease);

    /// <summary>Reads layers to the statement's end: each is a wave's name followed by its settings.</summary>
    public static List<Layer> ReadAll(Statement source)
    {
        List<Layer> layers = [];
        do
        {
            var word = source.Take();
            if (WaveNamed(word.Text) is { } wave)
                layers.Add(new Layer(wave));
            else if (layers.Count > 0)
                layers[^1] = layers[^1].With(word, source);
            else
                throw word.Fault($"'{word.Text}' is not a wave");
        } while (source.HasMore);
        return layers;
    }

    static Wave? WaveNamed(string name) => name switch
    {
        "sine" => Wave.Sine,
        "triangle" => Wave.Triangle,
        "saw" => Wave.Saw,
        "square" => Wave.Square,
        "noise" => Wave.Noise,
        "crackle" => Wave.Crackle,
        _ => null,
    };

    Layer With(Word setting, Statement source) => setting.Text switch
    {
        "ratio" => this with { Ratio = source.Number(0.01, 100) },
        "gain" => this with { Gain = source.Decibels() },
        "attack" => this with { Attack = source.Seconds() },
        "decay" => this with { Decay = source.Seconds() },
        "release" => this with { Release = source.Seconds() },
        "swell" => this with { Swell = source.Number(0, 60) },
        "bend" => this with { Bend = (source.Number(-48, 48), source.Seconds()) },
        "vibrato" => this with { Vibrato = (source.Number(0, 12), source.Number(0, 100)) },
        "tremolo" => this with { Tremolo = (source.Number(0, 1), source.Number(0, 100)) },
        "lowpass" => this with { Lowpass = source.Number(0.1, 100) },
        "band" => this with { Band = source.Number(0.3, 100) },
        "sweep" => this with { Sweep = (source.Number(-8, 8), source.Seconds()) },
        _ => throw setting.Fault($"'{setting.Text}' is neither a wave nor one of its settings"),
    };
}
