using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Screens.Map;
using TessellaQuest.Game.Screens.Shop;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Tests.Screens;

/// <summary>Opening the map, and what a player does there.</summary>
static class MapVisit
{
    /// <summary>Every level is the same small board, which offers the bomb alone as a pre-level item.</summary>
    public static ILevelSource Levels { get; } = LevelWriter.Write(
        new LevelDraft(6, 6) { Targets = { new(TargetType.Cookie, 999, Color: 1) }, Offers = { 1 } });

    extension(HeadlessGame game)
    {
        public UISelectLevel Map => game.Find<UISelectLevel>();

        /// <summary>The level whose panel is open.</summary>
        public int? OfferedLevel =>
            game.Game.Panels.GetPanel(UIType.LevelInfo) is null ? null : game.Services.LevelLoader.Level;

        public HeadlessGame OpenMap(int reached)
        {
            game.Profile.LevelProgress = reached;
            game.LoadScene(SceneNames.LevelSelect);
            game.CloseDiscount();
            return game;
        }

        public void CloseDiscount()
        {
            if (game.Shows<UIDiscount>())
                game.Choose("ButtonClose");
        }

        /// <summary>Clicks, and waits for whatever that sets in motion.</summary>
        public void Choose(string name)
        {
            game.Click(name);
            game.Run(0.7f);
        }

        /// <summary>Drags sideways by so many points, and waits for the strip to settle.</summary>
        public void Swipe(float points, int frames = 1)
        {
            game.Drag(Vector2.One, Vector2.One + new Vector2(points / Sprite.PointsPerUnit, 0), frames);
            game.Run(0.4f);
        }

        public void OpenChapter() => game.Click(Vector2.Zero);
    }
}
