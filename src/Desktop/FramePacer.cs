namespace TessellaQuest.Desktop;

/// <summary>
/// Keeps the steps in time with the clock. Every frame waits for a step to fall due and so takes at least one, which
/// keeps a display that refreshes at nearly the same rate from alternating between none and two.
/// </summary>
sealed class FramePacer
{
    const int MaxStepsPerFrame = 4;

    static readonly TimeSpan Step = TimeSpan.FromSeconds(1.0 / Stage.FramesPerSecond);

    /// <summary>A frame this late is not slow but was held up, and the game goes on from where it stood.</summary>
    static readonly TimeSpan Stall = TimeSpan.FromSeconds(0.2);

    TimeSpan due;

    public TimeSpan TimeToWait(TimeSpan now) => due > now ? due - now : TimeSpan.Zero;

    public int TakeSteps(TimeSpan now)
    {
        if (now - due > Stall)
            due = now;
        var owed = 1 + Math.Max(0, (int)((now - due) / Step));
        due += owed * Step;
        return Math.Min(owed, MaxStepsPerFrame);
    }
}
