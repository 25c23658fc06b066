/*
 * Checks that a board's counts of flights and rainbow effects rise by one while the work runs and
 * return to zero whichever way it ends. Each case starts a movement or a routine, steps the stage
 * once to see it counted, then calls `End`, which brings the ending about and checks the recorded
 * faults. The endings are plain strings that `Routine`, `Fail` and `End` depend on, so a misspelt
 * one can pass as a plain landing.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Tests.Levels;
using TessellaQuest.Tests.Runtime;

namespace TessellaQuest.Tests.Boards;

public sealed class WorkInFlightTests
{
    readonly List<string> faults = [];
    readonly Board board;
    readonly SceneObject flyer;

    public WorkInFlightTests()
    {
        board = new Board(Stages.Surviving(faults).Scene, Load.Level());
        flyer = new SceneObject(board);
    }

    [Theory]
    [InlineData("a movement", "lands")]
    [InlineData("a movement", "is killed")]
    [InlineData("a movement", "loses its flyer")]
    [InlineData("a movement", "fails to land")]
    [InlineData("a routine", "lands")]
    [InlineData("a routine", "loses its flyer")]
    [InlineData("a routine", "fails")]
    [InlineData("a routine", "fails within")]
    public void AFlightCountsOnceUntilItEndsHoweverItEnds(string flight, string ending)
    {
        if (flight == "a movement")
            board.Flight(flyer.MoveTo(Vector2.One, 0.5f).OnComplete(() => Fail(ending == "fails to land")));
        else
            flyer.Run(board.Flight(Routine(ending)));
        board.Stage.Step();
        Assert.Equal(1, board.FlyingItem);

        End(ending);
        Assert.Equal(0, board.FlyingItem);
    }

    [Theory]
    [InlineData("lands")]
    [InlineData("loses its board")]
    [InlineData("fails")]
    [InlineData("fails within")]
    public void ARainbowEffectHoldsInputAndCountsAsWorkOnceUntilItEndsHoweverItEnds(string ending)
    {
        board.RainbowEffect(Routine(ending));
        board.Stage.Step();
        Assert.True(board is { InRainbowDestroy: true, IsWorking: true });

        End(ending);
        Assert.Equal((0, 0), (board.RainbowEffects, board.RunningWork));
    }

    static void Fail(bool fails)
    {
        if (fails)
            throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// A full run waits 0.2 + 0.1 + 0.2 = 0.5 seconds, as long as the movement. Both faults come
    /// after a wait, so the work has been counted by the time it breaks.
    /// </summary>
    static IEnumerator<Wait> Routine(string ending)
    {
        yield return Wait.Seconds(0.2f);
        Fail(ending == "fails");
        yield return Wait.For(Within(ending == "fails within"));
    }

    static IEnumerator<Wait> Within(bool fails)
    {
        yield return Wait.Seconds(0.1f);
        Fail(fails);
        yield return Wait.Seconds(0.2f);
    }

    void End(string ending)
    {
        if (ending == "is killed")
            flyer.KillTweens();
        else if (ending == "loses its flyer")
            flyer.Destroy();
        else if (ending == "loses its board")
            board.Destroy();
        // Sixty steps outlast the half second of work; a failing ending must leave exactly one
        // fault, any other none.
        board.Stage.Step(60);
        Assert.Equal(ending.StartsWith("fails", StringComparison.Ordinal) ? 1 : 0, faults.Count);
    }
}
