namespace TessellaQuest.Desktop.Audio;

/// <summary>Frames in 16 bits a sample, which is enough for a tune and half of what floats take.</summary>
sealed class PackedFrames(short[] samples, int count) : IFrames
{
    const float Full = short.MaxValue;

    public int Count => count;

    /// <summary>Packs the clip as it is decoded, so that it is never held as floats.</summary>
    public static PackedFrames Read(AudioClip clip)
    {
        var (samples, count) = ClipReader.Decode(clip, length => new short[2 * length], Pack);
        return new PackedFrames(samples, count);
    }

    public void CopyTo(int start, Span<Vector2> block)
    {
        for (var index = 0; index < block.Length; index++)
        {
            var sample = 2 * (start + index);
            block[index] = new Vector2(samples[sample], samples[sample + 1]) / Full;
        }
    }

    static void Pack(short[] samples, int start, ReadOnlySpan<Vector2> block)
    {
        for (var index = 0; index < block.Length; index++)
        {
            var packed = Vector2.Round(Vector2.Clamp(block[index], -Vector2.One, Vector2.One) * Full);
            (samples[2 * (start + index)], samples[2 * (start + index) + 1]) = ((short)packed.X, (short)packed.Y);
        }
    }
}
