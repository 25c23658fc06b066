/*
 * Passes "start", "update" and "destroy" to a callback as the matching step runs, so that a test
 * can check their order.
 */
namespace TessellaQuest.Tests.Runtime;

/// <summary>A behaviour that reports its steps.</summary>
sealed class Probe : Behaviour
{
    readonly Action<string> report;

    public Probe(SceneObject parent, Action<string> report) : base(parent)
    {
        this.report = report;
        Destroyed += () => report("destroy");
    }

    protected override void OnStart() => report("start");

    protected override void OnUpdate() => report("update");
}
