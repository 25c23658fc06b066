using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Tests.Screens;

/// <summary>What a player does and sees in a level, by pointer alone.</summary>
static class Player
{
    /// <summary>Long enough for any dialog to come to rest and bring on its buttons.</summary>
    const float SettleTime = 1.3f;

    /// <summary>A small level, which cannot be won unless few cookies are asked for.</summary>
    public static LevelDraft Draft(int moves = 20, int cookies = 999) =>
        new(6, 6) { Moves = moves, Targets = { new(TargetType.Cookie, cookies, Color: 1) } };

    /// <summary>Starts a level and, as a rule, waits for the banner to go.</summary>
    public static HeadlessGame Start(LevelDraft draft, int level = 1, int progress = 1, float wait = 3.2f)
    {
        var game = new HeadlessGame(levels: LevelWriter.Write(draft));
        game.Profile.LevelProgress = progress;
        game.StartLevel(level);
        game.Run(wait);
        return game;
    }

    extension(HeadlessGame game)
    {
        public PlayScreen Screen => game.Find<PlayScreen>();

        public Board Board => game.Screen.Play.Board;

        public Vector2 At(int row, int column) => game.Board.GetNode(row, column)!.Position;

        /// <summary>All that is written on an object, apart by blanks.</summary>
        public string TextOf(SceneObject shown) =>
            string.Join(' ', game.FindAll<Label>(shown).Select(label => label.Text));

        public T WaitFor<T>()
        {
            game.RunUntil(game.Shows<T>);
            game.Run(SettleTime);
            return game.Find<T>();
        }

        public void ClickAndWait(string name)
        {
            game.Click(name);
            game.Run(SettleTime);
        }

        /// <summary>Does what the tutorial's hand points at.</summary>
        public void FollowLesson()
        {
            if (game.Board.Level is { HelpMagic: "", HelpPointsList: [var to, var from, ..] })
                game.Drag(game.At(from.Row, from.Column), game.At(to.Row, to.Column));
            else
                game.Click(game.FindAll<Image>().Last(image => image.Sprite?.Path == "Textures/ui/hand"));
        }

        /// <summary>Tries one swap after another until the level is won or lost.</summary>
        public void PlayToTheEnd()
        {
            var board = game.Board;
            for (var tries = 0; board.State is GameState.WaitUserSwap or GameState.NoMatchesRegenerate; tries++)
            {
                Assert.True(tries < 2000, "The level goes on and on.");
                var (line, step) = Math.DivRem(tries / 2 % 30, 5);
                if (tries % 2 == 0)
                    game.Drag(game.At(line, step), game.At(line, step + 1));
                else
                    game.Drag(game.At(step, line), game.At(step + 1, line));
                game.Run(0.6f);
            }
        }
    }
}
