namespace TessellaQuest.Game.Rules;

/// <summary>Counts frames, for work that is done whenever more than so many seconds have passed.</summary>
sealed class Interval(float seconds)
{
    int frames;

    /// <summary>Counts a frame, and tells whether the time is up, in which case it starts again.</summary>
    public bool Tick()
    {
        if (++frames <= seconds * Stage.FramesPerSecond)
            return false;
        Restart();
        return true;
    }

    public void Restart() => frames = 0;
}
