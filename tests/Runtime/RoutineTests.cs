/*
 * Drives coroutines and delayed calls on a bare stage and checks when they run. The tests schedule
 * work, step the stage by whole frames and compare a trace whose entries mostly end in the frame
 * at which they were written. The whole trace is compared, so an extra, missing or misplaced entry
 * fails. xUnit builds a new instance for every case, so the stage and the trace start out fresh.
 */
namespace TessellaQuest.Tests.Runtime;

public sealed class RoutineTests
{
    readonly Stage stage = Stages.Create();
    readonly List<string> trace = [];

    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceAndNestingCostsNoFrame()
    {
        stage.Scene.Run(Outer());
        // Frame is still 0 here: Run itself carries both routines to their first waits.
        Assert.Equal(["outer 0", "inner 0"], trace);

        stage.Step(10);
        Assert.Equal(["outer 0", "inner 0", "inner done 3", "outer again 3", "outer done 4"], trace);

        IEnumerator<Wait> Outer()
        {
            Note("outer");
            yield return Wait.For(Inner());
            Note("outer again");
            yield return Wait.NextFrame;
            Note("outer done");
        }

        IEnumerator<Wait> Inner()
        {
            Note("inner");
            // At 60 frames a second 0.05 s is 3 frames, and the outer routine must resume in that
            // same frame 3.
            yield return Wait.Seconds(0.05f);
            Note("inner done");
        }
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(0.02f, 2)]
    [InlineData(0.35f, 21)]
    [InlineData(2.2f, 132)]
    public void AWaitLastsTheFewestWholeFramesThatCoverItAndAtLeastOne(float seconds, int frames)
    {
        // 0.02 s is 1.2 frames and rounds up to 2. 2.2f lies slightly above 2.2, yet must give 132
        // and not 133.
        stage.Scene.After(seconds, () => Note("due"));
        stage.Step(200);
        Assert.Equal([$"due {frames}"], trace);
    }

    [Fact]
    public void CallsDueInOneFrameRunInTheOrderInWhichTheyBeganToWait()
    {
        foreach (var name in "abcdefgh")
            stage.Scene.After(0.1f, () => trace.Add($"{name}"));
        stage.Step(6);
        Assert.Equal("abcdefgh", string.Concat(trace));
    }

    [Fact]
    public void ARepeatedCallKeepsItsIntervalUntilItsOwnerIsDestroyed()
    {
        var owner = new SceneObject(stage.Scene);
        owner.Repeat(0.1f, 0.5f, () => Note("tick"));
        stage.Step(70);
        owner.Destroy();
        stage.Step(70);
        // The first call comes after 6 frames and the others 30 apart. The next would fall on
        // frame 96, within the second run of 70, so its absence shows that destroying the owner
        // ended the repetition.
        Assert.Equal(["tick 6", "tick 36", "tick 66"], trace);
    }

    [Theory]
    [InlineData("ends", "inner again 1, inner finally 4, outer again 4, outer finally 4")]
    [InlineData("loses its owner", "inner again 1, inner finally 4, outer finally 4")]
    [InlineData("fails", "inner finally 1, outer finally 1")]
    public void ARoutineAndThoseThatWaitForItRunTheirFinallyBlocksOnceHoweverItEnds(string ending, string expected)
    {
        var faults = new List<string>();
        var program = Stages.Surviving(faults);
        var owner = new SceneObject(program.Scene);
        owner.Run(Outer());
        program.Step();
        // The owner goes in frame 1, but the expected trace has the finally blocks run in frame 4,
        // when the pending wait falls due.
        if (ending == "loses its owner")
            owner.Destroy();
        program.Step(10);

        Assert.Equal(expected, string.Join(", ", trace));
        Assert.Equal(ending == "fails" ? 1 : 0, faults.Count);

        IEnumerator<Wait> Outer()
        {
            try
            {
                yield return Wait.For(Inner());
                At("outer again");
            }
            finally
            {
                At("outer finally");
            }
        }

        IEnumerator<Wait> Inner()
        {
            try
            {
                yield return Wait.NextFrame;
                if (ending == "fails")
                    throw new InvalidOperationException("broken");
                At("inner again");
                yield return Wait.Seconds(0.05f);
            }
            finally
            {
                At("inner finally");
            }
        }

        // Reads the frame of the local program, since the stage that Note uses is not stepped
        // here.
        void At(string what) => trace.Add($"{what} {program.Frame}");
    }

    void Note(string what) => trace.Add($"{what} {stage.Frame}");
}
