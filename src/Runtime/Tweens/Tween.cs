namespace TessellaQuest.Runtime;

/// <summary>
/// A change over time. It starts at its first update, on the frame's tween step, and never inside the call that made
/// it; that is also when it reads the value it starts from.
/// </summary>
public abstract class Tween
{
    Action? started;
    Action? completed;
    bool running;

    private protected Tween(SceneObject owner)
    {
        Owner = owner;
        owner.Stage.Tweens.Add(this);
    }

    internal SceneObject Owner { get; }

    /// <summary>Set once the runner has no more to do with it: it ended, was killed or went into a sequence.</summary>
    internal bool Retired { get; set; }

    private protected LoopMode Looping { get; private set; }

    public Tween OnStart(Action callback)
    {
        started += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    public Tween Loop(LoopMode mode = LoopMode.Restart)
    {
        Looping = mode;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => Retired = true;

    /// <summary>Takes one frame and tells whether that was the last; advancing it after that starts it anew.</summary>
    internal bool Advance()
    {
        if (!running)
        {
            running = true;
            Begin();
            started?.Invoke();
        }

        if (!Owner.IsAlive)
            return true;
        if (!Update())
            return false;
        running = false;
        completed?.Invoke();
        return true;
    }

    private protected abstract void Begin();

    private protected abstract bool Update();
}
