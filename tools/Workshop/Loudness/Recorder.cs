using TessellaQuest.Desktop.Audio;

namespace TessellaQuest.Workshop.Loudness;

/// <summary>
/// Plays mixers as the sound device would, a game step's worth at a time, and measures what they give while it listens.
/// </summary>
sealed class Recorder(params Mixer[] mixers) : IDisposable
{
    public const int FramesPerStep = Mixer.SampleRate / Stage.FramesPerSecond;

    readonly Vector2[] block = new Vector2[FramesPerStep];
    readonly int[] catches = new int[mixers.Length];
    int steps;

    /// <summary>One for each mixer, in their order.</summary>
    public LoudnessMeter[] Meters { get; } = [.. mixers.Select(_ => new LoudnessMeter())];

    public double Seconds => (double)steps / Stage.FramesPerSecond;

    /// <summary>How often each mixer's limiter acted while the recorder listened.</summary>
    public IReadOnlyList<int> LimiterCatches => catches;

    /// <summary>Mixes one step; only what is heard while listening is measured.</summary>
    public void Step(bool listening = true)
    {
        for (var index = 0; index < mixers.Length; index++)
        {
            var before = mixers[index].LimiterCatches;
            mixers[index].Mix(block);
            if (!listening)
                continue;
            Meters[index].Add(block);
            catches[index] += mixers[index].LimiterCatches - before;
        }

        steps += listening ? 1 : 0;
    }

    public void Dispose()
    {
        foreach (var meter in Meters)
            meter.Dispose();
    }
}
