namespace TessellaQuest.Runtime;

/// <summary>
/// A change over time. It starts at its first update, on the frame's tween step, and never inside the call that made
/// it; that is also when it reads the value it starts from.
/// </summary>
public abstract class Tween
{
    Action? started;
    Action? completed;
    Action? ending;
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

    /// <summary>
    /// Calls back once: in turn with the completion callbacks, or, should it stop short of that turn (killed, its
    /// owner destroyed, or an earlier callback failed), as it stops. For letting go of what it holds while it runs.
    /// </summary>
    public Tween OnEnd(Action callback)
    {
        Action? pending = callback;
        Action once = () =>
        {
            var call = pending;
            pending = null;
            call?.Invoke();
        };
        completed += once;
        ending += once;
        return this;
    }

    public Tween Loop(LoopMode mode = LoopMode.Restart)
    {
        Looping = mode;
        return this;
    }

    /// <summary>Stops where it is, without completing, and runs the end callbacks that have not yet run.</summary>
    public void Kill()
    {
        Retired = true;
        End();
    }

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

    /// <summary>Runs, each on its own, the end callbacks that have yet to run; a tween ends once.</summary>
    internal virtual void End()
    {
        var pending = ending;
        ending = null;
        foreach (var callback in Delegate.EnumerateInvocationList(pending))
            Owner.Stage.Guard(callback);
    }

    private protected abstract void Begin();

    private protected abstract bool Update();
}
