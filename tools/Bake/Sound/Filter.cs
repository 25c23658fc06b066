namespace TessellaQuest.Bake.Sound;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
sealed class Filter(double sharpness = Filter.Flat)
{
    /// <summary>The sharpness (Q) at which the filter has no resonant peak.</summary>
    public const double Flat = 0.707;

    const double HighestCutoff = 16000;

    readonly double damping = 1 / sharpness;
    double slope, scale, bandState, lowState;

    public double Cutoff
    {
        get;
        set
        {
            field = Math.Min(value, HighestCutoff);
            slope = Math.Tan(Math.PI * field / Units.SampleRate);
            scale = 1 / (1 + slope * (slope + damping));
        }
    }

    /// <summary>The gain that gives white noise its level back after the filter has narrowed it.</summary>
    public double NoiseMakeUp => Math.Sqrt(Units.SampleRate / (Math.PI * Cutoff * damping));

    public (double Low, double Band, double High) Next(double input)
    {
        var band = scale * (bandState + slope * (input - lowState));
        var low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band * damping, input - band * damping - low);
    }
}
