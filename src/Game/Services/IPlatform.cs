namespace TessellaQuest.Game.Services;

/// <summary>The device's side of the bridge: advertisements, videos, purchases, analytics and its log.</summary>
interface IPlatform
{
    /// <summary>Names who takes the platform's messages, which must arrive on the game's thread.</summary>
    void Connect(IPlatformListener listener);

    void ShowInterstitial(string page);

    void HideInterstitial();

    /// <summary>Over the whole screen.</summary>
    void ShowNative();

    void HideNative();

    void ShowBanner();

    bool HasVideo();

    /// <param name="rewardAtEnd">
    /// The game pays only for a video watched to its end; otherwise it paid as the video started, however it ends.
    /// </param>
    void ShowVideo(bool rewardAtEnd);

    /// <summary>Starts a store purchase, which ends in <see cref="IPlatformListener.BuySuccess"/> or does not.</summary>
    void Pay(string productId);

    /// <summary>Records that a booster or pre-level item was bought with coins.</summary>
    void BuyProp(string name);

    /// <summary>Records a use of a booster, a pre-level item or a video placement.</summary>
    void Use(string name);

    void AnalyticsLevelStart(int level);

    void AnalyticsLevelFinish(int level);

    void AnalyticsLevelFailed(int level);

    /// <summary>Asks the player whether to leave; the answer comes to <see cref="IPlatformListener.QuitDialogAnswered"/>.</summary>
    void OnBackPressed();

    void Log(string text);

    void Quit();
}
