using NVorbis;

namespace TessellaQuest.Desktop.Audio;

/// <summary>Decodes a whole clip, always as stereo.</summary>
static class ClipReader
{
    public static Vector2[] ReadAll(AudioClip clip)
    {
        using var ogg = new VorbisReader(clip.File);
        var (channels, frames) = (ogg.Channels, new Vector2[ogg.TotalSamples]);
        var samples = new float[4096 / channels * channels];
        var filled = 0;
        while (filled < frames.Length && ogg.ReadSamples(samples, 0, samples.Length) is > 0 and var count)
        {
            for (var index = 0; index < count && filled < frames.Length; index += channels)
                frames[filled++] = new Vector2(samples[index], samples[index + channels - 1]);
        }

        return filled == frames.Length ? frames : frames[..filled];
    }
}
