namespace TessellaQuest.Runtime;

/// <summary>
/// Plays the states of a controller on a scene object. The pose is worked out from the time when it is drawn, so a
/// game without a window pays nothing for it.
/// </summary>
public sealed class Animator
{
    readonly SceneObject target;
    readonly AnimatorController controller;
    AnimationState? state;
    double startedAt;
    Pose fadingFrom;
    float fade;

    /// <summary>Becomes the animator of <paramref name="target"/>, at rest.</summary>
    public Animator(SceneObject target, AnimatorController controller)
    {
        (this.target, this.controller) = (target, controller);
        target.Animator = this;
    }

    /// <summary>The name of the state last played; null at rest.</summary>
    public string? State { get; private set; }

    internal Pose Pose
    {
        get
        {
            var pose = Now() is var (current, time) ? current.Motion.At(time) : Pose.Rest;
            return Elapsed < fade ? Pose.Lerp(fadingFrom, pose, Elapsed / fade) : pose;
        }
    }

    internal string? Frame => Now() is ({ Frames: [_, ..] frames } current, var time)
        ? frames[Math.Min(frames.Length - 1, (int)(time / current.Duration * frames.Length))]
        : null;

    float Elapsed => (float)(target.Stage.Time - startedAt);

    /// <summary>Starts a state from its beginning, blending over from the present pose.</summary>
    public void Play(string name, float crossFade = 0) => Enter(name, controller[name], crossFade);

    public void Stop() => Enter(null, null, 0);

    void Enter(string? name, AnimationState? next, float crossFade)
    {
        fadingFrom = crossFade > 0 ? Pose : default;
        (State, state, fade, startedAt) = (name, next, crossFade, target.Stage.Time);
    }

    (AnimationState State, float Time)? Now()
    {
        if (state is not { } current)
            return null;
        var time = Elapsed;
        while (current is { Loops: false, Next: { } next } && time >= current.Duration)
            (time, current) = (time - current.Duration, controller[next]);
        return (current, current.Loops ? time % current.Duration : time);
    }
}
