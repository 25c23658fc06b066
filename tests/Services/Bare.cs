/*
 * Gives the service tests a game standing in an empty scene that it registers itself, and counts
 * how often the UIRefresh message is raised while a given change runs.
 */
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

namespace TessellaQuest.Tests.Services;

/// <summary>The services with no screen to disturb them.</summary>
static class Bare
{
    public static HeadlessGame Game(IAudioOutput? audio = null)
    {
        var game = new HeadlessGame(audio: audio);
        game.Stage.Scenes.Register("Empty", _ => { });
        game.LoadScene("Empty");
        return game;
    }

    public static int CountRefreshes(this HeadlessGame game, Action change)
    {
        var count = 0;
        game.Stage.Events.Add(MessageEvents.UIRefresh, () => count++);
        change();
        return count;
    }
}
