namespace TessellaQuest.Game.Services;

/// <summary>The game's side of the bridge to the platform layer. It also grants purchases and video rewards.</summary>
sealed class AndroidSdkManager : SceneObject, IPlatformListener
{
    const float BannerInterval = 120;
    const float VideoShowInterval = 120;
    const float VideoCheckDelay = 1;
    const float FullVideoSeconds = 10;

    readonly GameDataManager profile;
    readonly ResMgr resources;
    readonly IPlatform platform;
    readonly bool inEditor;
    double bannerShowTime;
    double lastVideoShowTime = -VideoShowInterval;

    public AndroidSdkManager(
        SceneObject parent, GameDataManager profile, ResMgr resources, IPlatform platform, bool inEditor)
        : base(parent)
    {
        (this.profile, this.resources, this.platform, this.inEditor) = (profile, resources, platform, inEditor);
        platform.Connect(this);
    }

    /// <summary>A product has been paid for and is about to be granted; its offer closes on this.</summary>
    public event Action<Product>? Purchased;

    IPlatform? Activity => inEditor ? null : platform;

    IPlatform? Ads => profile.RemoveAds ? null : Activity;

    bool PaidLately => Stage.Time < lastVideoShowTime + VideoShowInterval;

    public void ShowInterstitial(string page) => Ads?.ShowInterstitial(page);

    public void HideInterstitial() => Ads?.HideInterstitial();

    public void ShowNative() => Ads?.ShowNative();

    public void HideNative() => Ads?.HideNative();

    public void ShowBanner()
    {
        if (Ads is null || Stage.Time < bannerShowTime)
            return;
        bannerShowTime = Stage.Time + BannerInterval;
        Ads.ShowBanner();
    }

    public bool HasVideo() => !PaidLately && Activity?.HasVideo() is true;

    /// <summary>With <paramref name="autoAddCoin"/>, a full viewing pays and disables the button.</summary>
    public void ShowVideo(bool autoAddCoin, Button? button)
    {
        if (!HasVideo())
            return;
        var started = Stage.WallClock.GetUtcNow();
        platform.ShowVideo(rewardAtEnd: autoAddCoin);

        // Game time stands still under the video, so this comes due just after it has closed.
        if (autoAddCoin)
            After(VideoCheckDelay, () => RewardVideo(Stage.WallClock.GetUtcNow() - started, button));
    }

    public void Buy(string productId)
    {
        Activity?.Pay(productId);
        if (inEditor)
            BuySuccess(productId);
    }

    public void BuyProp(string name) => Activity?.BuyProp(name);

    public void Use(string name) => Activity?.Use(name);

    public void AnalyticsLevelStart(int level) => Activity?.AnalyticsLevelStart(level);

    public void AnalyticsLevelFinish(int level) => Activity?.AnalyticsLevelFinish(level);

    public void AnalyticsLevelFailed(int level) => Activity?.AnalyticsLevelFailed(level);

    public void OnBackPressed() => Activity?.OnBackPressed();

    /// <summary>Writes to the device's log, which stays on when the game's own is off.</summary>
    public void SLogI(string text) => Activity?.Log(text);

    public void BuySuccess(string? productId)
    {
        profile.RemoveAds = true;
        var product = Products.Find(productId) ?? new Product(productId ?? "", Price: 0, Coins: 0);
        Purchased?.Invoke(product);
        profile.AddCoins(product.Coins);
        profile.AddGameBeforeItems(GameDataManager.BombItem, product.Bombs);
        profile.AddGameBeforeItems(GameDataManager.ColRowItem, product.Breakers);
        profile.AddGameBeforeItems(GameDataManager.RainbowItem, product.Rainbows);
        profile.TotalPayMoney += product.Price;
        profile.AddBoosters(BoosterType.SingleDestroy, product.Hammers);
    }

    public void BuyCoinsResult(string? result) => Stage.Log.Info("buyCoinsResult:" + result);

    public void HotFix(string? folder)
    {
        SLogI($"OnSDMessage: HotFix Path={folder}");
        if (ProfileBounds.IsFolderPath(folder))
            profile.HotfixPath = folder;
        else
            Stage.Log.Fault($"The update folder's name is {folder!.Length} characters long, too long to be one.");
    }

    public void QuitDialogAnswered(bool leave)
    {
        if (leave)
            platform.Quit();
        else
            HideNative();
    }

    void RewardVideo(TimeSpan watched, Button? button)
    {
        // A double click starts two waits for one viewing.
        if (watched.TotalSeconds < FullVideoSeconds || PaidLately)
            return;
        lastVideoShowTime = Stage.Time;
        button?.Interactable = false;

        // Under the bridge, not the scene: leaving the screen must not cost the player the reward.
        _ = new FreeCoinItem(this, profile, resources);
    }
}
