/*
 * Checks the start screen and the preloading behind it, from the first click to the map and back.
 * The preload runs as frames go by, so the tests run the game until the profile says that it has
 * loaded.
 */
using TessellaQuest.Game.Screens.Splash;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

namespace TessellaQuest.Tests.Screens;

public sealed class SplashTests
{
    readonly HeadlessGame game = new();

    [Fact]
    public void APressOpensTheMapOnlyOnceEverythingHasLoadedAndNeverFromASwitch()
    {
        // This click comes before loading is done and must not be remembered.
        game.Click(Vector2.Zero);
        game.RunUntil(() => game.Profile.LoadedResources);
        game.Click("ButtonMusicOn");
        game.Click("ButtonSoundOn");
        game.Run(1);
        Assert.Equal(SceneNames.Splash, game.SceneName);
        Assert.True(game.Services.Audio is { BgmOff: true, SoundOff: true });
        // An empty log also shows that each resource in the real preload list could be loaded.
        Assert.Empty(game.LogLines);

        game.Click("ButtonStart");
        Assert.Equal(SceneNames.LevelSelect, game.SceneName);
    }

    [Fact]
    public void ASecondVisitIsReadyAtOnceAndItsBackKeyAsksThePlatform()
    {
        game.RunUntil(() => game.Profile.LoadedResources);
        game.Click(Vector2.Zero);
        game.PressKey(Key.Escape);
        game.Step();

        game.Find("ButtonStart");
        // The press that left the map must not reach the platform as well.
        Assert.DoesNotContain("onBackPressed", game.Platform.Calls);
        game.PressKey(Key.Escape);
        Assert.Equal("onBackPressed", game.Platform.Calls[^1]);
    }

    [Fact]
    public void AResourceThatFailsIsLoggedAndDoesNotHoldThePreload()
    {
        // The list mixes both kinds of line end, and its last entry must be passed over: only the
        // missing prefab is logged.
        const string List = "Sound/music_menu.mp3\r\nPrefabs/gone.prefab\nLevels/Screens/not_wanted.txt\n";
        var preload = new Preload(List, game.Services.ResMgr, game.Stage.Log);

        game.RunUntil(() => preload.IsComplete, within: 1);

        Assert.Contains("Prefabs/gone", Assert.Single(game.LogLines));
    }
}
