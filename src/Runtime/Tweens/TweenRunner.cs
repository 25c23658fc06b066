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
        foreach (var tween in tweens)
            tween.Retired |= tween.Owner == owner;
    }

    void Advance(Tween tween)
    {
        try
        {
            if (!tween.Retired && (!tween.Owner.IsAlive || tween.Advance()))
                tween.Kill();
        }
        catch (Exception error) when (stage.Survives(error))
        {
            tween.Kill();
        }
    }
}
