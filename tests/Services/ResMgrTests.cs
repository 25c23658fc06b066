/*
 * Checks how resources load in the background: how many at once, who is answered, and what is
 * remembered. Listeners add either the loaded resource or a failure text to one shared list, which
 * the tests compare as the game steps on.
 */
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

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

        // Five loads at two at a time are answered after the second, third and fourth step. The
        // answers are sorted because their order within a step does not matter here.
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
        // The first listener is added twice for one load but may be answered only once.
        foreach (var listener in new[] { first, first, Listener("second failed") })
            loader.LoadAsset("late", listener);
        game.Run(0.1f);

        game.Stage.Resources.Register("late", "loaded");
        loader.LoadAsset("late", first);
        game.Run(0.1f);
        // The resource is loaded by now, yet a new request is still answered, which gives the
        // second "loaded".
        loader.LoadAsset("late", first);

        Assert.Equal(["first failed", "second failed", "loaded", "loaded"], answers);
    }

    [Fact]
    public void APeekLeavesTheLoadToTheBackgroundWhereALoadAtOnceKeepsTheResource()
    {
        var loader = game.Services.ResMgr;
        foreach (var name in new[] { "peeked", "kept" })
            game.Stage.Resources.Register(name, name);
        Assert.Equal("peeked", loader.Peek("peeked"));
        Assert.Equal("kept", loader.LoadAssetSync<string>("kept"));

        loader.LoadAsset("peeked", Listener("failed"));
        loader.LoadAsset("kept", Listener("failed"));
        // The kept resource is answered within the call, before any step; the peeked one has to
        // wait for the run.
        Assert.Equal(["kept"], answers);
        game.Run(0.1f);
        Assert.Equal(["kept", "peeked"], answers);
    }

    LoadListener Listener(string failure) => new(answers.Add, () => answers.Add(failure));
}
