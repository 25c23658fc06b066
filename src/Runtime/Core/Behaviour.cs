namespace TessellaQuest.Runtime;

/// <summary>A scene object that the stage steps while it is active.</summary>
public abstract class Behaviour : SceneObject
{
    protected Behaviour(SceneObject parent) : base(parent) => Stage.Add(this);

    internal bool Started { get; set; }

    /// <summary>Runs once, on the object's first active frame.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Runs once per frame.</summary>
    protected internal virtual void OnUpdate()
    {
    }
}
