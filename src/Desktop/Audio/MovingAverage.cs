namespace TessellaQuest.Desktop.Audio;

/// <summary>The mean of the last values, over a window of a fixed length, which starts full of one value.</summary>
sealed class MovingAverage
{
    readonly float[] values;
    int oldest;

    // Floats between a thousandth and a few, as gains are, add up exactly in a double, so the sum never drifts.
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
