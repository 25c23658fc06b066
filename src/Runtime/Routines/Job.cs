namespace TessellaQuest.Runtime;

/// <summary>Work that is due on a later frame, for as long as its owner lives.</summary>
public abstract class Job(SceneObject owner)
{
    bool ended;

    internal bool IsOver => ended || !owner.IsAlive;

    public void Cancel() => ended = true;

    /// <summary>Does the work that is due and gives the wait before the next, if there is any.</summary>
    internal abstract Wait? Resume();
}
