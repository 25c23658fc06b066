/*
 * Plays at random to look for errors and dead ends. Wander repeats a round of acting, answering
 * the platform's calls, letting time pass and looking at the result. FindTheWayBack then leaves a
 * level by the buttons on show, and ChangeFortune sets new progress and coins for the next visit.
 * All choices come from the one Chance, so the same seed repeats the same sequence of draws.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using TessellaQuest.Tests.Screens;
using TessellaQuest.Workshop.Autoplay;

namespace TessellaQuest.Tests.Scenes;

/// <summary>A player who presses, drags and goes back at random, and a platform that answers at random.</summary>
sealed class Wanderer(HeadlessGame game, Chance chance)
{
    /// <summary>
    /// Tries in FindTheWayBack, each followed by a second of play, so a level has about a minute
    /// and a half to offer a way out.
    /// </summary>
    const int Patience = 90;

    readonly DrawList picture = new();

    /// <summary>The kinds of screen and dialog that have shown.</summary>
    public HashSet<string> Seen { get; } = [];

    bool InLevel => game.SceneName == SceneNames.Play;

    public void Wander(float seconds)
    {
        for (var until = game.Stage.Time + seconds; game.Stage.Time < until;)
        {
            Act();
            AnswerPlatformCalls();
            // Two picks in five are 0, so that actions can also follow one another closely.
            game.Run(chance.Pick([0, 0, 0.05f, 0.3f, 1]));
            Look();
        }
    }

    /// <summary>Leaves the level by its buttons, once the board has shown that it has not seized up.</summary>
    public void FindTheWayBack()
    {
        // Exits come first, then the lesson, and the pause button only once the board is at rest.
        // When none of these applies the loop just waits a second for the board to settle.
        for (var tries = 0; InLevel; tries++)
        {
            Assert.True(tries < Patience, $"There is no way out of level {game.Board.Level.Level}.");
            var play = game.Screen.Play;
            List<Button> exits = [.. game.FindAll<Button>().Where(IsExit)];
            if (exits.Count > 0)
                game.Click(chance.Pick(exits));
            else if (play.InNewbieHelp)
                game.FollowLesson();
            else if (play.IsAtRest)
                game.Click("ButtonPause");
            game.Run(1);
        }

        bool IsExit(Button button) =>
            button.Name is "ButtonQuit" or "ButtonClose" || (button.Name == "ButtonHome" && game.Screen.Play.IsAtRest);
    }

    /// <summary>Draws new coins and progress, so that an hour sees more than the first levels.</summary>
    public void ChangeFortune()
    {
        var profile = game.Profile;
        // The upper bound of Range is exclusive, so a pick of 8 gives levels 1 to 8. Choosing the
        // bound first makes early levels more likely than an even draw over all of them would.
        profile.LevelProgress = chance.Range(1, chance.Pick([8, 60, GameDataManager.TotalLevelNum]) + 1);
        (profile.LastPlayedLevelNumber, profile.CoinCount) = (profile.LevelProgress, chance.Pick([0, 450, 5000]));
        game.LoadScene(SceneNames.LevelSelect);
    }

    void Act()
    {
        // In a level it mostly plays, or it would never stay to see one end.
        var playing = InLevel && !game.Shows<ExPanel>();
        // Outside a level, or under a dialog, a draw from 12 gives a button two times in three. On
        // the board a draw from 150 leaves those cases 12 chances, and 100 go to valid moves or
        // the lesson.
        switch (chance.Range(0, playing ? 150 : 12))
        {
            case 0:
                game.PressKey(Key.Escape);
                break;
            case 1:
                game.Click(Anywhere());
                break;
            case 2 or 3:
                game.Drag(Anywhere(), Anywhere(), chance.Range(1, 20));
                break;
            case < 12:
                ClickAnyButton();
                break;
            // When the guard fails, a 12 falls through to the random nudge below.
            case 12 when game.Screen.Play is { IsAtRest: true, InNewbieHelp: false, Board.MoveLeft: > 1 }:
                // Left to itself it would hardly ever lose.
                game.Board.MoveLeft = 1;
                break;
            case < 50:
                var from = chance.Pick(game.Board.Nodes).Position;
                // The offset is -1, 0 or 1 nodes on either axis, so the drag may also be diagonal
                // or go nowhere.
                game.Drag(from, from + new Vector2(chance.Range(-1, 2), chance.Range(-1, 2)) * Board.NodeSize);
                break;
            case var _ when game.Screen.Play.InNewbieHelp:
                game.FollowLesson();
                break;
            default:
                if (Moves.On(game.Screen.Play) is [_, ..] moves)
                    game.Make(chance.Pick(moves));
                break;
        }
    }

    Vector2 Anywhere() => game.Stage.Camera.ScreenToWorld(new Vector2(chance.Range(0f, 1), chance.Range(0f, 1)));

    void ClickAnyButton()
    {
        var screen = Rect.Around(default, game.Stage.Camera.Size);
        var dialog = game.FindAll<ExPanel>().LastOrDefault();
        // Keeps to the last dialog found, if there is one, and leaves out buttons that lie off the
        // screen.
        List<Button> buttons = [.. game.FindAll<Button>(dialog).Where(button => screen.Contains(button.Position))];
        game.Click(buttons.Count > 0 ? chance.Pick(buttons).Position : Anywhere());
    }

    void AnswerPlatformCalls()
    {
        // Copied and cleared before answering, so that calls made in response are kept for the
        // next round. Only about one call in four is answered; the others are dropped, like a
        // purchase the player abandons.
        List<string> calls = [.. game.Platform.Calls];
        game.Platform.Calls.Clear();
        foreach (var call in calls.Where(_ => chance.Range(0, 4) == 0))
        {
            if (call.Split(' ') is ["Pay", var product])
                game.Platform.Listener.BuySuccess(product);
            else if (call == "ShowVideo")
                game.Clock.Advance(10);
        }
    }

    void Look()
    {
        game.Stage.Draw(picture, new Rect(default, new Vector2(405, 720)));
        // Collects type names, which JourneyTests compares with the screens it requires.
        Seen.UnionWith(game.FindAll<Behaviour>().Select(shown => shown.GetType().Name));

        var profile = game.Profile;
        int[] holdings =
        [
            profile.CoinCount, profile.SingleBoosterCount, profile.BombBoosterCount, profile.SameBoosterCount,
            profile.GameBeforeItemColRowBreaker, profile.GameBeforeItemBombBreaker, profile.GameBeforeItemRainbow,
        ];
        // Whatever was bought or spent, no holding may fall below zero.
        Assert.All(holdings, amount => Assert.True(amount >= 0));
    }
}
