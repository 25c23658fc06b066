namespace TessellaQuest.Runtime;

/// <summary>The outside world of a stage. The defaults suit a game without a window.</summary>
public sealed record StageHost(ResourceFolder Resources, long Seed)
{
    public Log Log { get; init; } = new(_ => { });

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public IAudioOutput Audio { get; init; } = new SilentAudio();

    /// <summary>Whether an error in game code is logged and played through, rather than thrown from the step.</summary>
    public bool SurvivesErrors { get; init; }

    /// <summary>
    /// The slow half of an asynchronous load, such as decoding a clip, run on a worker thread. Without one,
    /// loads complete at once, so that they take the same number of frames on every machine.
    /// </summary>
    public Action<object>? Prepare { get; init; }
}
