using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;
using TessellaQuest.Workshop.Headless;

namespace TessellaQuest.Workshop.Shots;

/// <summary>For each screen and dialog, the way that brings a new game to it.</summary>
static class ScreenTours
{
    public static IReadOnlyDictionary<string, Action<HeadlessGame>> ByName { get; } =
        new Dictionary<string, Action<HeadlessGame>>
        {
            ["store"] = game => OverMap(game, UIType.Store),
            ["offer-0099"] = game => OverMap(game, UIType.Discount0099),
            ["offer-0499"] = game => OverMap(game, UIType.Discount0499),
            ["offer-1999"] = game => OverMap(game, UIType.Discount1999),
            ["offer-4999"] = game => OverMap(game, UIType.Discount4999),
        };

    static void OverMap(HeadlessGame game, UIType panel)
    {
        game.LoadScene(SceneNames.LevelSelect);
        game.Game.Panels.ShowPanel(panel);
    }
}
