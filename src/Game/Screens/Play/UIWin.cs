/*
 * Pays out a won level. The constructor builds the panel with its way-on button inactive; Show
 * reports the finish, grows the panel, reveals that button, raises the player's progress and adds
 * the counter's coins to the profile. Show keeps the sum in a field that OnWatchVideo adds a
 * second time, so Show has to run before the video button is pressed. OnQuit marks the panel as
 * hiding and hands over to the LevelExit.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The win panel, which pays the level's coins, opens the next level and offers to double the pay.</summary>
sealed class UIWin : ExPanel
{
    const float GrowTime = 1;
    const float EffectDelay = 0.28f;

    readonly GameServices services;
    readonly CoinCounter coins;
    readonly LevelExit exit;
    readonly Image trophy;
    readonly SceneObject reward;
    readonly Label coinText;
    readonly TextButton next;
    readonly TextButton video;
    /// <summary>
    /// What Show credited. OnWatchVideo works from this and not from the counter, which it sets to
    /// the doubled sum.
    /// </summary>
    int paid;

    public UIWin(GameServices services, UIManager panels, CoinCounter coins, LevelExit exit) : base(panels.CanvasUI2)
    {
        (this.services, this.coins, this.exit) = (services, coins, exit);
        var frame = new DialogFrame(Content, $"Level {exit.Level}", new(400, 510));
        trophy = frame.AddShowpiece("Textures/ui/trophy", new(0, 118), 190);
        frame.AddLabel("Well done!", TextStyle.Gold, 28, new(0, 0));

        var well = frame.AddImage("Textures/ui/well", new(0, -76), new(326, 80));
        reward = new SceneObject(well);
        reward.AddIcon("Textures/ui/coin", new(-36, -1), 54);
        coinText = reward.AddLabel("", TextStyle.Gold, 28, new(-2, 1), maxWidth: 80, Alignment.Left);
        video = new TextButton(well, services, "×2", Tint.Blue, 124, OnWatchVideo, small: true)
        {
            Name = "ButtonWatchVideo",
            LocalPosition = new(88, -3),
        };
        video.Caption.LocalPosition += new Vector2(18, 0);
        video.Face.AddIcon("Textures/ui/icon_video", new(-18, 3.5f), 30);
        video.Wiggle();

        var wayOn = exit.Level < GameDataManager.TotalLevelNum ? "Next" : "Finish";
        next = new TextButton(frame, services, wayOn, Tint.Green, 230, OnQuit)
        {
            Name = "ButtonQuit",
            LocalPosition = new(0, -172),
            Active = false,
        };
        next.Pulse();
    }

    /// <summary>
    /// Progress rises only when the level just won is the newest one open, so replaying an older
    /// level pays its coins but opens nothing.
    /// </summary>
    public override void Show()
    {
        services.Sdk.HideNative();
        exit.ReportFinish();
        services.Audio.PlayBgmSuccess();
        OfferVideo(services.Sdk.HasVideo());
        Grow(GrowTime, Ease.OutBounce, thenReveal: next);
        After(EffectDelay, () => Content.AddEffect(services.ResMgr, EffectPaths.Sunshine, trophy.LocalPosition));

        // A tester may play a level from an update beyond the last, which opens nothing.
        if (exit.Level == services.Profile.LevelProgress && exit.Level <= GameDataManager.TotalLevelNum)
            services.Profile.LevelProgress++;
        // With 40 on the counter the profile gains 40 here; the video button later adds 40 more
        // and both numbers read 80.
        paid = coins.CoinCount;
        services.Profile.AddCoins(paid);
        coinText.Text = $"{paid}";
    }

    void OfferVideo(bool offered)
    {
        video.Active = offered;
        // Without the video button beside it, the reward moves from x = -76 to the middle of the
        // well.
        reward.LocalPosition = new Vector2(offered ? -76 : 0, 0);
    }

    void OnWatchVideo()
    {
        services.Sdk.Use(Props.VideoWin);
        services.Sdk.ShowVideo(autoAddCoin: false, null);
        services.Profile.AddCoins(paid);
        coins.CoinCount = 2 * paid;
        coinText.Text = $"{2 * paid}";
        // Taking the button away keeps one win from being doubled more than once.
        OfferVideo(false);
        reward.AddEffect(services.ResMgr, EffectPaths.Purchase);
    }

    void OnQuit()
    {
        IsHiding = true;
        exit.MoveOn();
    }
}
