using NVorbis;

namespace TessellaQuest.Desktop.Audio;

/// <summary>Decodes a clip bit by bit, always as stereo, and if it loops then without a gap at the seam.</summary>
sealed class ClipReader(AudioClip clip, bool loop) : IDisposable
{
    readonly float[] samples = new float[4096];
    VorbisReader ogg = new(clip.File);
    bool atStart = true;

    public static Vector2[] ReadAll(AudioClip clip)
    {
        using var reader = new ClipReader(clip, loop: false);
        var frames = new Vector2[reader.ogg.TotalSamples];
        reader.Read(frames);
        return frames;
    }

    /// <summary>
    /// Fills the frames with left and right samples, and gives their number: fewer once the clip ends.
    /// </summary>
    public int Read(Span<Vector2> frames)
    {
        var filled = 0;
        while (filled < frames.Length)
        {
            var channels = ogg.Channels;
            var count = ogg.ReadSamples(samples, 0, Math.Min(samples.Length, (frames.Length - filled) * channels));
            for (var index = 0; index < count; index += channels)
                frames[filled++] = new Vector2(samples[index], samples[index + channels - 1]);

            if (count > 0)
                atStart = false;
            else if (loop && !atStart)
                Rewind();
            else
                break;
        }

        return filled;
    }

    public void Dispose() => ogg.Dispose();

    void Rewind()
    {
        ogg.Dispose();
        (ogg, atStart) = (new VorbisReader(clip.File), true);
    }
}
