namespace TessellaQuest.Runtime;

/// <summary>A tween of one value, applied as an eased progress from the value it found at its start.</summary>
sealed class ProgressTween<T>(SceneObject owner, float duration, Ease ease, Func<T> read, Action<T, float> apply)
    : Tween(owner)
    where T : struct
{
    readonly int frames = Wait.Seconds(duration).Frames;
    T from;
    int frame;

    private protected override void Begin() => (from, frame) = (read(), 0);

    private protected override bool Update()
    {
        frame++;
        var position = Looping switch
        {
            LoopMode.Restart => frame % frames,
            LoopMode.Yoyo => frames - Math.Abs(frame % (2 * frames) - frames),
            _ => frame,
        };
        apply(from, ease.Apply((float)position / frames));
        return Looping == LoopMode.Once && frame >= frames;
    }
}
