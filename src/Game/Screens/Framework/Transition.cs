using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>The delayed switch to another scene, which lets a button's press play out first.</summary>
static class Transition
{
    const float LoadDelay = 0.5f;
    const float SettleTime = 0.7f;

    public static void LoadLevel(GameServices services, string sceneName) =>
        services.Stage.Root.Run(Switch(services, sceneName));

    static IEnumerator<Wait> Switch(GameServices services, string sceneName)
    {
        yield return Wait.Seconds(LoadDelay);
        services.Stage.Scenes.LoadAsync(sceneName);
        yield return Wait.Seconds(SettleTime);
        services.LevelLoader.Loading = false;
    }
}
