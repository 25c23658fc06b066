using NVorbis;

namespace TessellaQuest.Tests.Bake.Sound;

/// <summary>A clip as the game's decoder hears it, with the measurements that stand in for an ear.</summary>
public sealed class DecodedClip
{
    public const int Rate = 44100;

    public DecodedClip(byte[] ogg)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg));
        Assert.Equal(Rate, reader.SampleRate);
        List<float> all = [];
        var buffer = new float[4096];
        while (reader.ReadSamples(buffer, 0, buffer.Length) is > 0 and var count)
            all.AddRange(buffer.AsSpan(0, count));

        Channels = [.. Enumerable.Range(0, reader.Channels).Select(_ => new float[all.Count / reader.Channels])];
        for (var i = 0; i < all.Count; i++)
            Channels[i % Channels.Length][i / Channels.Length] = all[i];
    }

    public float[][] Channels { get; }
    public int Length => Channels[0].Length;
    public double Seconds => Length / (double)Rate;
    public double Peak => 20 * Math.Log10(Channels.Max(channel => channel.Max(Math.Abs)));

    /// <summary>The level of the loudest 150 ms.</summary>
    public double Loudness => Enumerable.Range(0, (int)(Seconds / 0.025)).Max(slice => Level(slice * 0.025, 0.15));

    /// <summary>The root mean square of a stretch, in decibels below full scale.</summary>
    public double Level(double from, double seconds)
    {
        var energy = 0.0;
        foreach (var channel in Channels)
        {
            foreach (var sample in Stretch(channel, from, seconds))
                energy += sample * sample;
        }
        return 10 * Math.Log10(energy / (seconds * Rate * Channels.Length));
    }

    /// <summary>The MIDI key that sounds strongest in a stretch.</summary>
    public int StrongestKey(double from, double seconds) => Enumerable.Range(36, 72).MaxBy(key =>
    {
        var turn = Math.Tau * 440 * Math.Pow(2, (key - 69) / 12.0) / Rate;
        return Stretch(Channels[0], from, seconds).Index()
            .Aggregate(Complex.Zero, (sum, at) => sum + Complex.FromPolarCoordinates(at.Item, turn * at.Index))
            .Magnitude;
    });

    static float[] Stretch(float[] channel, double from, double seconds) =>
        channel[(int)(from * Rate)..Math.Min((int)((from + seconds) * Rate), channel.Length)];
}
