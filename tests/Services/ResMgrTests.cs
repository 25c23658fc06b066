using TessellaQuest.Game.Services;
using TessellaQuest.Workshop.Headless;

namespace TessellaQuest.Tests.Services;

public sealed class ResMgrTests
{
    readonly HeadlessGame game = Bare.Game();
    readonly List<object> answers = [];

    [Fact]
    public void LoadsStartInOrderAndNoMoreAtOnceThanThereAreProcessors()
    {
        var loader = new ResMgr(game.Stage.Root, processorCount: 2);
        foreach (var name in "abcde".Select(char.ToString))
        {
            game.Stage.Resources.Register(name, name);
            loader.LoadAsset(name, Listener("failed"));
        }

        foreach (var expected in new[] { "", "ab", "abcd", "abcde" })
        {
            game.Step();
            Assert.Equal(expected, string.Concat(answers.Order()));
        }
    }

    [Fact]
    public void EveryListenerIsAnsweredOnceAndAFailureIsNotRemembered()
    {
        var loader = game.Services.ResMgr;
        var first = Listener("first failed");
        foreach (var listener in new[] { first, first, Listener("second failed") })
            loader.LoadAsset("late", listener);
        game.Run(0.1f);

        game.Stage.Resources.Register("late", "loaded");
        loader.LoadAsset("late", first);
        game.Run(0.1f);
        loader.LoadAsset("late", first);

        Assert.Equal(["first failed", "second failed", "loaded", "loaded"], answers);
    }

    LoadListener Listener(string failure) => new(answers.Add, () => answers.Add(failure));
}
