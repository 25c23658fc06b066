namespace TessellaQuest.Desktop.Audio;

/// <summary>The mean of the last values, over a window of a fixed length, which starts full of one value.</summary>
sealed class MovingAverage
{
    readonly float[] values;
    int oldest;

    // Floats of the sizes that gains and the power of samples have add up in a double with errors far below what is
    // heard, even over an hour.
    double sum;

    public MovingAverage(int length, float start)
    {
        values = new float[length];
        Array.Fill(values, start);
        sum = (double)start * length;
    }

    public float Next(float value)
    {
        sum += value - (double)values[oldest];
        values[oldest] = value;
        oldest = (oldest + 1) % values.Length;
        return (float)(sum / values.Length);
    }
}
