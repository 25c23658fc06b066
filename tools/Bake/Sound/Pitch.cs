namespace TessellaQuest.Bake.Sound;

/// <summary>A written pitch: white keys counted up from C0, and a sharp (1) or flat (-1).</summary>
readonly record struct Pitch(int Degree, int Accidental = 0)
{
    public const int DegreesPerOctave = 7;

    const string Letters = "CDEFGAB";
    static ReadOnlySpan<int> MajorScale => [0, 2, 4, 5, 7, 9, 11];

    /// <summary>Reads a name such as C4 (middle C), F#5 or Bb2.</summary>
    public static Pitch? Parse(string name) => name switch
    {
        [>= 'A' and <= 'G' and var letter, .. var sign and ("" or "#" or "b"), >= '0' and <= '9' and var octave] =>
            new Pitch(
                (octave - '0') * DegreesPerOctave + Letters.IndexOf(letter),
                sign switch { "#" => 1, "b" => -1, _ => 0 }),
        _ => null,
    };

    /// <summary>The MIDI key reached by moving some degrees along the scale, so that it stays in C major.</summary>
    public int Key(int degreesUp)
    {
        var octave = (int)Math.Floor((Degree + degreesUp) / (double)DegreesPerOctave);
        return 12 * (octave + 1) + MajorScale[Degree + degreesUp - octave * DegreesPerOctave] + Accidental;
    }
}
