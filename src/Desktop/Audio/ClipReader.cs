using NVorbis;

namespace TessellaQuest.Desktop.Audio;

/// <summary>Decodes a whole clip, always as stereo, into frames held one way or another.</summary>
static class ClipReader
{
    const int BlockFrames = 2048;

    public delegate void Store<T>(T frames, int start, ReadOnlySpan<Vector2> block);

    public static Vector2[] ReadAll(AudioClip clip)
    {
        var (frames, count) = Decode(clip, length => new Vector2[length], static (frames, start, block) =>
            block.CopyTo(frames.AsSpan(start)));
        return count == frames.Length ? frames : frames[..count];
    }

    /// <summary>Gives the frames, made for the clip's length, and how many of them the file held.</summary>
    public static (T Frames, int Count) Decode<T>(AudioClip clip, Func<int, T> make, Store<T> store)
    {
        using var ogg = new VorbisReader(clip.File);
        var (channels, length) = (ogg.Channels, (int)ogg.TotalSamples);
        var (frames, samples, block) = (make(length), new float[BlockFrames * channels], new Vector2[BlockFrames]);
        var filled = 0;
        while (filled < length && ogg.ReadSamples(samples, 0, samples.Length) is > 0 and var count)
        {
            var decoded = Math.Min(count / channels, length - filled);
            for (var index = 0; index < decoded; index++)
                block[index] = new Vector2(samples[index * channels], samples[index * channels + channels - 1]);
            store(frames, filled, block.AsSpan(0, decoded));
            filled += decoded;
        }

        return (frames, filled);
    }
}
