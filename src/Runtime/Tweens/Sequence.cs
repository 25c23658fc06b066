namespace TessellaQuest.Runtime;

/// <summary>Tweens and pauses that run one after the other. Looping starts it again from its first step.</summary>
public sealed class Sequence(SceneObject owner) : Tween(owner)
{
    readonly List<Tween> steps = [];
    int current;

    public Sequence Then(Tween step)
    {
        step.Retired = true;
        steps.Add(step);
        return this;
    }

    public Sequence Pause(float seconds) => Then(Owner.Animate(seconds, Ease.Linear, static _ => { }));

    /// <summary>Its steps end with it, the one under way too.</summary>
    internal override void End()
    {
        base.End();
        steps.ForEach(static step => step.End());
    }

    private protected override void Begin() => current = 0;

    private protected override bool Update()
    {
        if (current < steps.Count && steps[current].Advance())
            current++;
        if (current == steps.Count && Looping != LoopMode.Once)
            current = 0;
        return current == steps.Count;
    }
}
