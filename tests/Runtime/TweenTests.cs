/*
 * Checks when tweens start, land, loop and stop, and which callbacks run on the way. The tests
 * build tweens on scene objects, step a stage at 60 frames a second and compare the values reached
 * or a trace of callbacks with their frames. Durations are chosen to be whole numbers of frames,
 * such as 0.1 s for 6, so the expected frames can be worked out by hand.
 */
namespace TessellaQuest.Tests.Runtime;

public sealed class TweenTests
{
    readonly Stage stage = Stages.Create();
    readonly List<string> trace = [];

    [Fact]
    public void ATweenStartsAtItsFirstUpdateFromWhereItsTargetIsThen()
    {
        var parent = new SceneObject(stage.Scene) { LocalPosition = new(3, 1), Scale = new(2), Rotation = 90 };
        var target = new SceneObject(parent);
        target.MoveTo(new(10, 0), 0.1f, Ease.Linear).OnStart(() => Note("start")).OnComplete(() => Note("end"));
        // Moved after the tween was made but before its first update, so the tween must set out
        // from x = 4. One of 6 frames towards 10 then gives 4 + 6 / 6 = 5. The parent's turn and
        // scale show that these are world positions.
        target.Position = new(4, 0);
        Assert.Empty(trace);

        stage.Step();
        Assert.Equal(5, target.Position.X, 0.001);

        stage.Step(9);
        Assert.Equal(10, target.Position.X, 0.001);
        Assert.Equal(["start 1", "end 6"], trace);
        Assert.False(target.IsTweening);
    }

    [Fact]
    public void KilledTweensStopWhereTheyAreWithoutCompleting()
    {
        var (target, other) = (new SceneObject(stage.Scene), new SceneObject(stage.Scene));
        target.Sequence().Then(target.FadeTo(0, 1, Ease.Linear)).OnComplete(() => Note("killed"));
        other.FadeTo(0, 1).OnComplete(() => Note("other"));
        stage.Step(30);
        target.KillTweens();
        // With 90 frames in all, the killed one-second fade would have completed by now had it
        // gone on. It stopped at frame 30 of 60, hence the alpha of 0.5.
        stage.Step(60);
        Assert.Equal(0.5f, target.Alpha);
        Assert.Equal(["other 60"], trace);
    }

    [Theory]
    [InlineData("completes", "landed 6, end 6, after 6")]
    [InlineData("is killed", "end 3")]
    [InlineData("loses its owner", "end 4")]
    [InlineData("is in a sequence that is killed", "end 3")]
    [InlineData("fails to start", "end 1")]
    [InlineData("fails to land", "end 6")]
    public void AnEndCallbackRunsOnceInTurnWithTheLandingOrAsTheTweenStopsShortOfIt(string ending, string expected)
    {
        var faults = new List<string>();
        var program = Stages.Surviving(faults);
        var target = new SceneObject(program.Scene);
        var tween = target.FadeTo(0, 0.1f)
            .OnStart(() => Fail(ending == "fails to start"))
            .OnComplete(() => Fail(ending == "fails to land"))
            .OnComplete(() => At("landed"))
            .OnEnd(() => At("end"))
            .OnComplete(() => At("after"));
        if (ending == "is in a sequence that is killed")
            target.Sequence().Then(tween);
        program.Step(3);
        // Matches both "is killed" and "is in a sequence that is killed". KillTweens ends the
        // tween at once in frame 3, while a destroyed owner is noticed only in the next step,
        // frame 4.
        if (ending.StartsWith("is", StringComparison.Ordinal))
            target.KillTweens();
        else if (ending == "loses its owner")
            target.Destroy();
        program.Step(10);
        // The tween is over by now in all the cases, so this must not run the end callback a
        // second time.
        tween.Kill();

        Assert.Equal(expected, string.Join(", ", trace));
        Assert.Equal(ending.StartsWith("fails", StringComparison.Ordinal) ? 1 : 0, faults.Count);

        static void Fail(bool fails)
        {
            if (fails)
                throw new InvalidOperationException("broken");
        }

        void At(string what) => trace.Add($"{what} {program.Frame}");
    }

    [Fact]
    public void ALoopingSequenceRunsItsStepsInTurnAndStartsEachAnew()
    {
        var target = new SceneObject(stage.Scene);
        target.Sequence()
            .Then(target.ScaleTo(2, 0.1f).OnComplete(() => Note($"{target.Scale.X} at")))
            .Pause(0.05f)
            .Then(target.ScaleTo(1, 0.1f).OnComplete(() => Note($"{target.Scale.X} at")))
            .Loop();
        stage.Step(30);
        // A lap is 6 + 3 + 6 = 15 frames, so the second lap lands at 21 and 30. Growing to 2 again
        // needs a fresh start from the 1 that the first lap left.
        Assert.Equal(["2 at 6", "1 at 15", "2 at 21", "1 at 30"], trace);
    }

    [Theory]
    [InlineData(LoopMode.Once, "1 2 3")]
    [InlineData(LoopMode.Restart, "1 2 0 1 2 0 1")]
    [InlineData(LoopMode.Yoyo, "1 2 3 2 1 0 1")]
    public void ATweenLoopsAsItsModeSays(LoopMode mode, string thirds)
    {
        // A lap is 3 frames, so t is traced in thirds. Restart shows 0 in the frame that ends a
        // lap, where Once and Yoyo show 3.
        stage.Scene.Animate(0.05f, Ease.Linear, t => trace.Add($"{3 * t:0}")).Loop(mode);
        stage.Step(7);
        Assert.Equal(thirds, string.Join(' ', trace));
    }

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        // Neighbouring samples are 0.001 apart in time and may differ by at most 0.01 in value.
        for (var step = 0; step < 1000; step++)
            Assert.Equal(ease.Apply(step / 1000f), ease.Apply((step + 1) / 1000f), 0.01);
    });

    void Note(string what) => trace.Add($"{what} {stage.Frame}");
}
