namespace TessellaQuest.Desktop.Audio;

/// <summary>A filter of two poles and two zeros, worked out in doubles so that a low cutoff stays true.</summary>
struct Biquad(Biquad.Weights weights)
{
    double before1, before2;

    public double Next(double input)
    {
        // The transposed second direct form: two values of state, each already weighted.
        var output = weights.B0 * input + before1;
        before1 = weights.B1 * input - weights.A1 * output + before2;
        before2 = weights.B2 * input - weights.A2 * output;
        return output;
    }

    /// <summary>The weights of the input and of the output, over the output's own weight.</summary>
    public readonly record struct Weights(double B0, double B1, double B2, double A1, double A2);
}
