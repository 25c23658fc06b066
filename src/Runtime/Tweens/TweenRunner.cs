namespace TessellaQuest.Runtime;

/// <summary>Advances the tweens of a stage in the order of their making.</summary>
sealed class TweenRunner(Stage stage)
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Step()
    {
        // A tween made by another's callback starts on the next frame.
        var count = tweens.Count;
        for (var index = 0; index < count; index++)
            Advance(tweens[index]);
        tweens.RemoveAll(static tween => tween.Retired);
    }

    public bool AnyOn(SceneObject owner) => tweens.Exists(tween => tween.Owner == owner && !tween.Retired);

    public void KillAll(SceneObject owner)
    {
        // An end callback may make more tweens, which live on.
        for (int index = 0, count = tweens.Count; index < count; index++)
        {
            if (tweens[index] is { Retired: false } tween && tween.Owner == owner)
                tween.Kill();
        }
    }

    void Advance(Tween tween)
    {
        if (tween.Retired)
            return;
        try
        {
            if (tween.Owner.IsAlive && !tween.Advance())
                return;
        }
        catch (Exception error) when (stage.Survives(error))
        {
        }

        tween.Kill();
    }
}
