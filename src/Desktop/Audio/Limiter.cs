namespace TessellaQuest.Desktop.Audio;

/// <summary>Turns the mix down at once where it would clip, and slowly back up.</summary>
sealed class Limiter
{
    const float Ceiling = 0.95f;
    const float RecoverySeconds = 0.15f;

    float gain = 1;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            gain = Math.Min(gain + (1 - gain) / (RecoverySeconds * Mixer.SampleRate), Ceiling / peak);
            frame *= gain;
        }
    }
}
