namespace TessellaQuest.Runtime;

/// <summary>A seeded random source (SplitMix64) that gives the same numbers on every platform.</summary>
public sealed class Chance(long seed)
{
    ulong state = (ulong)seed;

    /// <summary>A uniform integer from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public int Range(int min, int max) => min + (int)Math.BigMul(Next(), (ulong)Math.Max(max - min, 0), out _);

    public float Range(float min, float max) => min + (max - min) * ((Next() >> 40) / (float)(1 << 24));

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>Removes a random element from the list and returns it.</summary>
    public T Take<T>(List<T> choices)
    {
        var index = Range(0, choices.Count);
        var taken = choices[index];
        choices.RemoveAt(index);
        return taken;
    }

    ulong Next()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
