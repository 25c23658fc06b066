namespace TessellaQuest.Game.Services;

/// <summary>When an effect last started, and the rules for starting it again.</summary>
/// <param name="playInterval">The least time between two starts.</param>
/// <param name="clipLength">How long it counts as playing.</param>
/// <param name="givesWayTo">The more important effects, during any of which this one stays silent.</param>
sealed class AudioRuntimeData(AudioClip? clip, float playInterval, float clipLength, AudioRuntimeData[] givesWayTo)
{
    public AudioClip? Clip { get; } = clip;

    public double LastPlayTime { get; set; } = double.NegativeInfinity;

    public bool MayPlay(double now)
    {
        foreach (var other in givesWayTo)
        {
            if (other.IsPlaying(now))
                return false;
        }

        return now > LastPlayTime + playInterval;
    }

    bool IsPlaying(double now) => now < LastPlayTime + clipLength;
}
