/*
 * Runs each named screen tour in a game of its own and checks that the buttons of the open dialogs
 * lie within the camera's view.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Headless;
using TessellaQuest.Workshop.Shots;

namespace TessellaQuest.Tests.Screens;

public sealed class TourTests
{
    public static TheoryData<string> Screens => [.. ScreenTours.ByName.Keys];

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenCanBeReachedAndHasItsDialogsButtonsInView(string screen)
    {
        var game = new HeadlessGame();
        ScreenTours.ByName[screen](game);
        game.Run(1);

        var view = Rect.Around(default, game.Stage.Camera.Size);
        // Two opposite corners are enough for an upright button. A screen without dialogs passes,
        // as there is nothing to check.
        Assert.All(game.FindAll<ExPanel>().SelectMany(game.FindAll<Button>), button =>
            Assert.True(
                view.Contains(button.ToWorld(button.Size / 2)) && view.Contains(button.ToWorld(-button.Size / 2)),
                $"{button.Name} is cut off."));
    }
}
