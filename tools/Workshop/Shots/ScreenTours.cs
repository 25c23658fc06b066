/*
 * Maps a screen's name to a delegate that drives a new HeadlessGame until that screen shows. The
 * shot command takes the keys as the accepted values of --screen, runs the chosen delegate once,
 * then lets the game run on before the picture. Tours of the map and its dialogs are built here,
 * one helper on top of another, while those of a level in play come from PlayTours. The helpers
 * that change the profile do so before the scene loads, so the values are in place when the map
 * starts.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

namespace TessellaQuest.Workshop.Shots;

/// <summary>For each screen and dialog, the way that brings a new game to it.</summary>
static class ScreenTours
{
    public static IReadOnlyDictionary<string, Action<HeadlessGame>> ByName { get; } =
        new Dictionary<string, Action<HeadlessGame>>
        {
            ["loading"] = game => game.LoadScene(SceneNames.Splash),
            ["splash"] = game => game.RunUntil(() => game.Profile.LoadedResources),
            ["map"] = game => OpenMap(game, reached: 1),
            ["chapter"] = game => TurnChapter(game, reached: 70),
            ["locked-chapter"] = game => TurnChapter(game, reached: 7),
            ["levels"] = game => OpenPageOf(game, 107),
            ["last-levels"] = game => OpenPageOf(game, 295),
            ["pre-level"] = game => OpenLevelInfo(game, 3),
            ["pre-level-items"] = game => ChooseItem(game, "ItemBomb"),
            ["buy-item"] = game => ChooseItem(game, "ItemSame"),
            ["store"] = game => OverMap(game, UIType.Store),
            ["offer-0099"] = game => OverMap(game, UIType.Discount0099),
            ["offer-0499"] = game => OverMap(game, UIType.Discount0499),
            ["offer-1999"] = game => OverMap(game, UIType.Discount1999),
            ["offer-4999"] = game => OverMap(game, UIType.Discount4999),
            ["banner"] = PlayTours.Banner,
            ["swap-lesson"] = game => PlayTours.Lesson(game, booster: false),
            ["booster-lesson"] = game => PlayTours.Lesson(game, booster: true),
            ["booster"] = game => PlayTours.Click(game, "Booster Hammer"),
            ["buy-booster"] = game => PlayTours.Click(game, "Booster Bomb"),
            ["pause"] = game => PlayTours.Click(game, "ButtonPause"),
            ["word"] = PlayTours.Praise,
            ["out-of-moves"] = PlayTours.OutOfMoves,
            ["out-of-time"] = PlayTours.OutOfTime,
            ["timebomb"] = PlayTours.Timebomb,
            ["failed"] = PlayTours.Failed,
            ["bonus-time"] = PlayTours.BonusTime,
            ["win"] = PlayTours.Win,
        };

    /// <summary>
    /// Destroys every BaseUIPanel found after the load, not only discounts, so a tour must open its
    /// own dialog after this call. ToList fixes the set of panels before the first is destroyed.
    /// </summary>
    static void OpenMap(HeadlessGame game, int reached)
    {
        game.Profile.LevelProgress = reached;
        game.LoadScene(SceneNames.LevelSelect);

        // The map greets the player with a discount now and then.
        foreach (var discount in game.FindAll<BaseUIPanel>().ToList())
            discount.Destroy();
    }

    /// <summary>
    /// "chapter" and "locked-chapter" make the same single click and differ only in progress, 70
    /// against 7.
    /// </summary>
    static void TurnChapter(HeadlessGame game, int reached)
    {
        OpenMap(game, reached);
        game.Click("ButtonNext");
    }

    /// <summary>
    /// One number fills both the last played level and the progress: 107 gives 107 in each.
    /// </summary>
    static void OpenPageOf(HeadlessGame game, int level)
    {
        (game.Profile.LevelChosen, game.Profile.LastPlayedLevelNumber) = (true, level);
        OpenMap(game, level);
    }

    /// <summary>
    /// Opens the level's page first, so that its button, such as "Level3", is there to click.
    /// </summary>
    static void OpenLevelInfo(HeadlessGame game, int level)
    {
        OpenPageOf(game, level);
        game.Click($"Level{level}");
    }

    /// <summary>
    /// Both item tours share this stock and level 40; only the slot clicked differs.
    /// </summary>
    static void ChooseItem(HeadlessGame game, string slot)
    {
        (game.Profile.GameBeforeItemColRowBreaker, game.Profile.GameBeforeItemBombBreaker) = (12, 3);
        OpenLevelInfo(game, 40);
        game.Click(slot);
    }

    /// <summary>
    /// Asks for the panel by type instead of clicking through to it, and leaves the profile as the
    /// new game has it.
    /// </summary>
    static void OverMap(HeadlessGame game, UIType panel)
    {
        game.LoadScene(SceneNames.LevelSelect);
        game.Game.Panels.ShowPanel(panel);
    }
}
