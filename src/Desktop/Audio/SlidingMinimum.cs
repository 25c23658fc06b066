namespace TessellaQuest.Desktop.Audio;

/// <summary>The least of the last values, over a window of a fixed length, in about the same time for any length.</summary>
sealed class SlidingMinimum
{
    readonly int length;

    // The values that may yet be the least, rising from the oldest, in a ring; each with the time it came.
    readonly float[] candidates;
    readonly long[] times;
    int oldest;
    int count;
    long now;

    public SlidingMinimum(int length)
    {
        this.length = length;
        (candidates, times) = (new float[length], new long[length]);
    }

    public float Next(float value)
    {
        // A value no lower than the new one will never again be the least.
        while (count > 0 && candidates[(oldest + count - 1) % length] >= value)
            count--;
        if (count > 0 && times[oldest] <= now - length)
            (oldest, count) = ((oldest + 1) % length, count - 1);

        var place = (oldest + count) % length;
        (candidates[place], times[place]) = (value, now);
        (count, now) = (count + 1, now + 1);
        return candidates[oldest];
    }
}
