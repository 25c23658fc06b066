namespace TessellaQuest.Game.Services;

/// <summary>Shows effects for a few seconds each, reusing those that have finished.</summary>
sealed class ParticleManager(SceneObject parent, ResMgr resources) : Behaviour(parent)
{
    const float Lifetime = 5;

    readonly Pool<string> pool = new(parent);
    readonly Queue<Showing> showing = [];

    /// <summary>Shows an effect at a position within <paramref name="parent"/>, or else in the current scene.</summary>
    public SceneObject SpawnParticle(string path, Vector2 position, SceneObject? parent, EffectEnd end)
    {
        parent ??= Stage.Scene;
        var effect = pool.Take(path, parent);
        if (effect is null)
            effect = resources.Instantiate(path, parent);
        else
            Replay(effect);

        (effect.LocalPosition, effect.Layer) = (position, SortingLayer.FX);
        var look = new Pose(default, effect.Scale, effect.Rotation, effect.Alpha);
        // Whoever flies a trail keeps hold of it, so it must not be one that has had another owner.
        var reused = end == EffectEnd.Recycle && path != EffectPaths.RainbowTrail;
        showing.Enqueue(new Showing(effect, reused ? path : null, look, Stage.Time + Lifetime));
        return effect;
    }

    protected override void OnUpdate()
    {
        while (showing.TryPeek(out var oldest) && oldest.EndsAt <= Stage.Time)
            Retire(showing.Dequeue());
    }

    static void Replay(SceneObject part)
    {
        (part as ParticleEffect)?.Play();
        if (part.Animator is { State: { } state } animator)
            animator.Play(state);
        for (var index = 0; index < part.Children.Count; index++)
            Replay(part.Children[index]);
    }

    void Retire(Showing over)
    {
        var (effect, poolKey, look, _) = over;
        if (poolKey is null || !effect.IsAlive)
        {
            effect.Destroy();
            return;
        }

        (effect.Scale, effect.Rotation, effect.Alpha) = (look.Scale, look.Rotation, look.Alpha);
        pool.Park(poolKey, effect);
    }

    /// <param name="Look">How its template made it, before the caller turned or stretched it.</param>
    readonly record struct Showing(SceneObject Effect, string? PoolKey, Pose Look, double EndsAt);
}
