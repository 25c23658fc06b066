namespace TessellaQuest.Tests.Runtime;

/// <summary>A behaviour that reports its steps.</summary>
sealed class Probe(SceneObject parent, Action<string> report) : Behaviour(parent)
{
    protected override void OnStart() => report("start");

    protected override void OnUpdate() => report("update");

    protected override void OnDestroy() => report("destroy");
}
