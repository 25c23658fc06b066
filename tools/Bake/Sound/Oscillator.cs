using TessellaQuest.Runtime;

namespace TessellaQuest.Bake.Sound;

/// <summary>Produces a raw wave, sample by sample, at a frequency that may change as it goes.</summary>
sealed class Oscillator(Wave wave, Chance chance)
{
    const float CracklesPerSecond = 260;

    /// <summary>Makes the rare clicks about as loud, over time, as noise.</summary>
    const float CrackleHeight = 9;

    float phase;

    /// <param name="step">The part of a cycle that one sample covers.</param>
    public float Next(float step)
    {
        phase = (phase + step) % 1;
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Triangle => 1 - 4 * MathF.Abs((phase + 0.25f) % 1 - 0.5f),
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
            Wave.Noise => chance.Range(-1f, 1f),
            _ => chance.Range(0f, Units.SampleRate) < CracklesPerSecond ? chance.Range(-1f, 1f) * CrackleHeight : 0,
        };
    }

    /// <summary>A ramp whose drop is rounded over two samples: a sharp one aliases into tones out of key.</summary>
    static float Saw(float phase, float step)
    {
        var after = MathF.Max(1 - phase / step, 0);
        var before = MathF.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + after * after - before * before;
    }
}
