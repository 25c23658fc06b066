/*
 * Checks when the work attached to scene objects starts, runs and ends, including across
 * destruction, scene loads and errors. Most tests let callbacks write to trace through Note, which
 * adds the frame number, and compare the whole trace so that order, timing and missing calls all
 * show. Nothing that is scheduled runs until stage.Step. Arrange sets up one piece of work of a
 * given kind for the error test.
 */
namespace TessellaQuest.Tests.Runtime;

public sealed class LifecycleTests
{
    readonly Stage stage = Stages.Create();
    readonly List<string> trace = [];

    [Fact]
    public void ABehaviourStartsOnceAndIsSteppedOnlyWhileItsAncestorsAreActive()
    {
        var parent = new SceneObject(stage.Scene) { Active = false };
        _ = new Probe(parent, Note);
        // Steps 1 and 3 find the parent inactive and leave no trace. Start comes on frame 2
        // together with the first update, and is not repeated on frame 4.
        foreach (var active in (bool[])[false, true, false, true])
        {
            parent.Active = active;
            stage.Step();
        }

        parent.Destroy();
        // The second call must do nothing: the trace holds a single destroy.
        parent.Destroy();
        stage.Step();
        Assert.Equal(["start 2", "update 2", "update 4", "destroy 4"], trace);
    }

    [Fact]
    public void DestroyingAnObjectEndsEverythingThatItsDescendantsHadRunning()
    {
        var parent = new SceneObject(stage.Scene);
        var child = new SceneObject(parent);
        child.Run(Later(() => Note("routine")));
        child.After(0, () => Note("call"));
        child.FadeTo(0, 0).OnStart(() => Note("tween"));
        // The parent's listener comes first and destroys both objects, so the child's listener
        // must be skipped even though the same broadcast is still under way.
        parent.Listen("event", parent.Destroy);
        child.Listen("event", () => Note("listener"));

        stage.Events.Broadcast("event");
        // An object added to a destroyed parent must not come to life, so it never reports a
        // start.
        var latecomer = new Probe(parent, Note);
        stage.Step(5);

        Assert.Empty(trace);
        Assert.Empty(stage.Scene.Children);
        Assert.False(child.IsAlive || latecomer.IsAlive);
    }

    [Fact]
    public void ASceneLoadKeepsOnlyWhatHangsFromTheRootAndTheListenersAddedSince()
    {
        var lasting = new SceneObject(stage.Root);
        lasting.Listen("event", () => Note("old listener"));
        // The call waits 0.05 seconds, three frames, and survives the load because its owner hangs
        // from the root.
        lasting.After(0.05f, () => stage.Events.Broadcast("event"));
        new SceneObject(stage.Scene).Destroyed += () => Note("old scene gone");
        stage.Scenes.Register("Superseded", _ => Note("superseded"));
        stage.Scenes.Register("Next", scene =>
        {
            scene.Listen("event", () => Note("added at creation"));
            _ = new Probe(scene, step =>
            {
                if (step == "start")
                    scene.Listen("event", () => Note("added on the first frame"));
            });
        });

        stage.Scenes.LoadAsync("Superseded");
        stage.Scenes.Load("Next", () => Note("loaded"));
        // Both requests only take effect on the next step, and the later one replaces the earlier.
        Assert.Empty(trace);
        stage.Step(10);

        // The broadcast on frame 3 reaches one listener. Those on the old objects and those added
        // while the scene was being created are both gone by then; only one added from the first
        // frame on remains.
        Assert.Equal(["old scene gone 1", "loaded 1", "added on the first frame 3"], trace);
        Assert.Equal("Next", stage.Scene.Name);
    }

    [Theory]
    [InlineData("routine")]
    [InlineData("call")]
    [InlineData("tween")]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("destroy")]
    [InlineData("listener")]
    [InlineData("click")]
    public void AnErrorEndsItsOwnWorkAloneInTheProgramAndFailsTheRunElsewhere(string kind)
    {
        var faults = new List<string>();
        var program = Stages.Surviving(faults);
        // The failing work is arranged before its neighbour, so an error that escaped would keep
        // the neighbour from running.
        Arrange(program, kind, () => throw new InvalidOperationException("broken"));
        Arrange(program, kind, () => trace.Add("neighbour"));
        program.Step();

        Assert.Contains("broken", Assert.Single(faults));
        Assert.Contains("neighbour", trace);

        Arrange(stage, kind, () => throw new InvalidOperationException("broken"));
        Assert.Throws<InvalidOperationException>(stage.Step);
    }

    static void Arrange(Stage stage, string kind, Action work)
    {
        var owner = new SceneObject(stage.Scene);
        switch (kind)
        {
            case "routine":
                owner.Run(Later(work));
                break;
            case "call":
                owner.Repeat(0, 0, work);
                break;
            case "tween":
                owner.Animate(1, Ease.Linear, _ => work());
                break;
            case "destroy":
                owner.Destroyed += work;
                owner.DestroyAfter(0);
                break;
            case "listener":
                owner.Listen("event", work);
                // Only the first owner broadcasts, and it does so during the step, when both
                // listeners are in place. A second broadcast would report the fault twice.
                if (stage.Scene.Children.Count == 1)
                    owner.After(0, () => stage.Events.Broadcast("event"));
                break;
            case "click":
                // The owner is already counted, so the buttons stand at 40 and 80. At 20 wide they
                // do not overlap, and each gets its own click.
                var x = 40 * stage.Scene.Children.Count;
                var canvas = new Canvas(owner, SortingLayer.UI);
                new Button(canvas, null) { Size = new(20), LocalPosition = new(x, 0) }.Clicked += work;
                stage.Point(PointerPhase.Down, x, 0);
                stage.Point(PointerPhase.Up, x, 0);
                break;
            default:
                // The probe reports all its steps, and the work runs only at the one named by
                // kind.
                _ = new Probe(owner, step => (step == kind ? work : null)?.Invoke());
                break;
        }
    }

    static IEnumerator<Wait> Later(Action work)
    {
        // The wait moves the work into the next step, so that an error comes out of Step and not
        // out of the call to Run.
        yield return Wait.NextFrame;
        work();
    }

    void Note(string what) => trace.Add($"{what} {stage.Frame}");
}
