using System.Runtime.InteropServices;

namespace TessellaQuest.Workshop.Loudness;

/// <summary>Measures stereo sound as it is written: its loudness in LUFS, and its true peak in dBTP.</summary>
sealed unsafe class LoudnessMeter : IDisposable
{
    nint state = Ebur128.Init(2, TessellaQuest.Desktop.Audio.Mixer.SampleRate, Ebur128.Modes);

    /// <summary>Over the whole recording, gated as the standard says; silence gives negative infinity.</summary>
    public double Integrated => Read(Ebur128.Integrated);

    /// <summary>The loudest 400 ms that ended at a block's end.</summary>
    public double MostMomentary { get; private set; } = double.NegativeInfinity;

    /// <summary>The loudest 3 s that ended at a block's end.</summary>
    public double MostShortTerm { get; private set; } = double.NegativeInfinity;

    /// <summary>The last 3 s, up to the last block's end.</summary>
    public double ShortTerm { get; private set; } = double.NegativeInfinity;

    public double TruePeak
    {
        get
        {
            var peak = 0.0;
            for (var channel = 0u; channel < 2; channel++)
            {
                Check(Ebur128.TruePeak(state, channel, out var level));
                peak = Math.Max(peak, level);
            }

            return 20 * Math.Log10(peak);
        }
    }

    public void Add(ReadOnlySpan<Vector2> frames)
    {
        fixed (Vector2* first = frames)
            Check(Ebur128.AddFrames(state, (float*)first, (nuint)frames.Length));
        MostMomentary = Math.Max(MostMomentary, Read(Ebur128.Momentary));
        ShortTerm = Read(Ebur128.ShortTerm);
        MostShortTerm = Math.Max(MostShortTerm, ShortTerm);
    }

    public void Dispose() => Ebur128.Destroy(ref state);

    static void Check(int status)
    {
        if (status != 0)
            throw new ExternalException($"{Ebur128.Library} failed with {status}.", status);
    }

    double Read(Measure measure)
    {
        Check(measure(state, out var loudness));
        return loudness;
    }

    delegate int Measure(nint state, out double loudness);
}
