namespace TessellaQuest.Runtime;

/// <summary>What a routine waits for. A value, so that polling allocates nothing.</summary>
public readonly struct Wait
{
    /// <summary>Keeps a whole number of frames, such as 0.05 s, from being rounded up to one more.</summary>
    const float Tolerance = 0.001f;

    Wait(int frames, IEnumerator<Wait>? routine) => (Frames, Routine) = (frames, routine);

    public static Wait NextFrame => new(1, null);

    internal int Frames { get; }

    internal IEnumerator<Wait>? Routine { get; }

    /// <summary>Waits until the time has passed, and at least one frame.</summary>
    public static Wait Seconds(float seconds) =>
        new(Math.Max(1, (int)MathF.Ceiling(seconds * Stage.FramesPerSecond - Tolerance)), null);

    /// <summary>Runs another routine to its end, and then goes on in the same frame.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(0, routine);
}
