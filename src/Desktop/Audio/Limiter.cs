namespace TessellaQuest.Desktop.Audio;

/// <summary>Turns the mix down at once where it would clip, and slowly back up.</summary>
sealed class Limiter
{
    const float Ceiling = 0.95f;
    const float RecoverySeconds = 0.15f;

    /// <summary>Within 0.01 dB of full gain, the limiter has let go.</summary>
    const float AtRest = 0.999f;

    float gain = 1;

    /// <summary>How many times it has had to act while at rest.</summary>
    public int Catches { get; private set; }

    /// <summary>The least gain it has come down to.</summary>
    public float Lowest { get; private set; } = 1;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            var recovered = gain + (1 - gain) / (RecoverySeconds * Mixer.SampleRate);
            if (peak * recovered > Ceiling && gain >= AtRest)
                Catches++;
            gain = Math.Min(recovered, Ceiling / peak);
            Lowest = Math.Min(Lowest, gain);
            frame *= gain;
        }
    }
}
