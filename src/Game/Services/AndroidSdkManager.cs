using System.Text.Json;

namespace TessellaQuest.Game.Services;

/// <summary>The game's side of the bridge to the platform layer. It also grants purchases and video rewards.</summary>
sealed class AndroidSdkManager : SceneObject, IPlatformListener
{
    const float BannerInterval = 120;
    const float VideoShowInterval = 120;
    const float VideoCheckDelay = 1;
    const float FullVideoSeconds = 10;

    readonly GameDataManager profile;
    readonly IPlatform platform;
    readonly bool inEditor;
    double bannerShowTime;
    double lastVideoShowTime = -VideoShowInterval;

    public AndroidSdkManager(SceneObject parent, GameDataManager profile, IPlatform platform, bool inEditor)
        : base(parent)
    {
        (this.profile, this.platform, this.inEditor) = (profile, platform, inEditor);
        platform.Connect(this);
    }

    /// <summary>A product has been paid for and is about to be granted; its offer closes on this.</summary>
    public event Action<Product>? Purchased;

    IPlatform? Activity => inEditor ? null : platform;

    IPlatform? Ads => profile.RemoveAds ? null : Activity;

    bool PaidLately => Stage.Time < lastVideoShowTime + VideoShowInterval;

    public void ShowInterstitial(string page) => Ads?.Call("ShowInterstitial", page);

    // The platform layer spells it so.
    public void HideInterstitial() => Ads?.Call("HideInterstital");

    public void ShowNative() => Ads?.Call("ShowNative", platform.ScreenSize.Width, platform.ScreenSize.Height);

    public void HideNative() => Ads?.Call("HideNative");

    public void ShowBanner()
    {
        if (Ads is null || Stage.Time < bannerShowTime)
            return;
        bannerShowTime = Stage.Time + BannerInterval;
        Ads.Call("ShowBanner");
    }

    public bool HasVideo() => !PaidLately && Activity?.CallBool("HasVideo") is true;

    /// <summary>With <paramref name="autoAddCoin"/>, a full viewing pays and disables the button.</summary>
    public void ShowVideo(bool autoAddCoin, Button? button)
    {
        if (!HasVideo())
            return;
        var started = Stage.WallClock.GetUtcNow();
        platform.Call("ShowVideo");

        // Game time stands still under the video, so this comes due just after it has closed.
        if (autoAddCoin)
            After(VideoCheckDelay, () => RewardVideo(Stage.WallClock.GetUtcNow() - started, button));
    }

    public void Buy(string productId)
    {
        Activity?.Call("Pay", productId);
        if (inEditor)
            BuySuccess(productId);
    }

    public void BuyProp(string name) => Activity?.Call("BuyProp", name);

    public void Use(string name) => Activity?.Call("Use", name);

    public void AnalyticsLevelStart(int level) => Activity?.Call("AnalyticsLevelStart", level);

    public void AnalyticsLevelFinish(int level) => Activity?.Call("AnalyticsLevelFinish", level);

    public void AnalyticsLevelFailed(int level) => Activity?.Call("AnalyticsLevelFailed", level);

    public void OnBackPressed() => Activity?.Call("onBackPressed");

    /// <summary>Writes to the device's log, which stays on when the game's own is off.</summary>
    public void SLogI(string text) => Activity?.Log(text);

    public void OnSdkMessage(string json)
    {
        Stage.Log.Info("jsonString:" + json);
        try
        {
            Receive(SdkData.Parse(json));
        }
        catch (JsonException error)
        {
            Stage.Log.Error(error.Message);
            Stage.Log.Error(error.StackTrace ?? "");
        }
    }

    public void BuySuccess(string? productId)
    {
        profile.RemoveAds = true;
        var product = Products.Find(productId) ?? new Product(productId ?? "", Price: 0, Coins: 0);
        Purchased?.Invoke(product);
        profile.CoinCount += product.Coins;
        profile.GameBeforeItemBombBreaker += product.Bombs;
        profile.GameBeforeItemColRowBreaker += product.Breakers;
        profile.GameBeforeItemRainbow += product.Rainbows;
        profile.TotalPayMoney += product.Price;
        profile.SingleBoosterCount += product.Hammers;
    }

    public void OnDialogPopUpCallBack(string buttonIndex)
    {
        const short Leave = 0, Stay = 1;
        if (!short.TryParse(buttonIndex, out var answer))
            Stage.Log.Error($"The quit dialog's answer is not a number: {buttonIndex}");
        else if (answer == Leave)
            platform.Quit();
        else if (answer == Stay)
            HideNative();
    }

    void Receive(SdkData message)
    {
        if (message.Id == SdkData.BuyCoinsResult)
        {
            Stage.Log.Info("buyCoinsResult:" + message.StringValue);
        }
        else if (message.Id == SdkData.HotFix)
        {
            SLogI($"OnSDMessage: HotFix Path={message.StringValue}");
            profile.HotfixPath = message.StringValue;
        }
    }

    void RewardVideo(TimeSpan watched, Button? button)
    {
        // A double click starts two waits for one viewing.
        if (watched.TotalSeconds < FullVideoSeconds || PaidLately)
            return;
        lastVideoShowTime = Stage.Time;
        button?.Interactable = false;

        // Under the bridge, not the scene: leaving the screen must not cost the player the reward.
        _ = new FreeCoinItem(this, profile);
    }
}
