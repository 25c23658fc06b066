namespace TessellaQuest.Runtime;

/// <summary>Work that is due on a later frame, for as long as its owner lives.</summary>
abstract class Job(SceneObject owner)
{
    public bool IsOver => !owner.IsAlive;

    private protected Stage Stage => owner.Stage;

    /// <summary>Does the work that is due and gives the wait before the next, if there is any.</summary>
    public abstract Wait? Resume();

    /// <summary>Lets go of the work, however it ended: done, its owner destroyed, or failed.</summary>
    public virtual void End()
    {
    }
}
