/*
 * Shows the pause dialog while the board keeps running, so the level may be won or lost underneath
 * it. For that reason CanLeave governs Home and Retry twice, in every update to enable the buttons
 * and again in Leave when one is pressed. Leaving reports the level as failed before taking the
 * chosen LevelExit route, while closing hides what Show brought up and slides the dialog out.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The pause dialog: audio switches, and the ways out of the level. The board runs on beneath it.</summary>
sealed class UIPause : ExPanel
{
    readonly GameServices services;
    readonly Board board;
    readonly TextButton home;
    readonly TextButton retry;
    /// <summary>
    /// Set by the first accepted Leave and never cleared, so a second press while the scene changes
    /// neither reports nor loads again.
    /// </summary>
    bool leaving;

    public UIPause(GameServices services, UIManager panels, Board board, LevelExit exit) : base(panels.CanvasUI2)
    {
        (this.services, this.board) = (services, board);
        var frame = new DialogFrame(Content, $"Level {exit.Level}", new(380, 400));
        frame.AddCloseButton(services, OnClose);

        var well = frame.AddImage("Textures/ui/well", new(0, 86), new(300, 120));
        AudioToggle.Music(well, services, 72, new(-66, 11));
        AudioToggle.Sound(well, services, 72, new(66, 11));
        well.AddLabel("Music", TextStyle.Body, 13, new(-66, -38));
        well.AddLabel("Sound", TextStyle.Body, 13, new(66, -38));

        home = new TextButton(frame, services, "Home", Tint.Pink, 150, () => Leave(exit.Quit))
        {
            Name = "ButtonHome",
            LocalPosition = new(-78, -30),
        };
        retry = new TextButton(frame, services, "Retry", Tint.Gold, 150, () => Leave(exit.Replay))
        {
            Name = "ButtonRetry",
            LocalPosition = new(78, -30),
        };
        _ = new TextButton(frame, services, "Resume", Tint.Green, 306, OnClose)
        {
            Name = "ButtonResume",
            LocalPosition = new(0, -112),
        };
    }

    /// <summary>
    /// Either sign of a decided level is enough: a complete board refuses to be left even while its
    /// State is none of the three listed.
    /// </summary>
    bool CanLeave => !leaving && !board.IsLevelComplete()
        && board.State is not (GameState.GameWin or GameState.BonusTime or GameState.GameFailed);

    public override void Show()
    {
        services.Sdk.ShowNative();
        services.Sdk.ShowInterstitial(SdkAgent.PagePause);
        services.Audio.PlaySoundDialogOut();
        SlideIn();
    }

    // The level may be decided while the dialog is open.
    protected override void OnUpdate() => home.Interactable = retry.Interactable = CanLeave;

    void OnClose()
    {
        // Counterpart of Show, which brought up both the native and the interstitial placement.
        services.Sdk.HideNative();
        services.Sdk.HideInterstitial();
        SlideOut();
    }

    void Leave(Action way)
    {
        // The board may have been decided since the last update enabled the buttons, and a level
        // already won must not be reported as failed.
        if (!CanLeave)
            return;

        services.Sdk.AnalyticsLevelFailed(board.Level.Level);
        services.Sdk.HideNative();
        leaving = true;
        way();
    }
}
