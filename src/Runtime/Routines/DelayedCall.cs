namespace TessellaQuest.Runtime;

/// <summary>A callback that runs once, or again at every interval.</summary>
sealed class DelayedCall(SceneObject owner, Action call, float? interval) : Job(owner)
{
    public override Wait? Resume()
    {
        call();
        return interval is { } seconds ? Wait.Seconds(seconds) : null;
    }
}
