/*
 * Assembles a level's screen and acts as the IPlayScreen through which LevelPlay reaches the bars,
 * the tutorial and the dialogs. Wins and losses come in through the Show methods; a loss first
 * shows its word and then hands the same Loss to the continuation dialog. One LevelExit is shared
 * by the pause, continuation and win dialogs, so they work from the same record of whether a
 * failure was reported.
 */
using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>A level with everything round it: backdrop, bars, banner, tutorial and dialogs.</summary>
sealed class PlayScreen : SceneObject, IPlayScreen
{
    const int BarOrder = 10;

    readonly GameServices services;
    readonly UIManager panels;
    readonly Canvas canvas;
    readonly UITop top;
    readonly UITipWord word;
    readonly LevelExit exit;

    // Most visits open few of the dialogs, so each is built when it is first needed.
    UIPause? pause;
    UIOutOfMove? outOfMove;
    UIWin? win;

    public PlayScreen(SceneObject parent, GameServices services, UIManager panels) : base(parent)
    {
        (this.services, this.panels) = (services, panels);
        var level = services.LevelLoader.Current;
        _ = new Picture(this, Chapters.OfLevel(level.Level).Backdrop) { Layer = SortingLayer.Background };
        // The play comes first because the top bar and the tutorial need it or its board. It
        // receives this screen while Targets, Charge, Boosters and Tutorial are still null, so the
        // LevelPlay constructor must not use them.
        Play = new LevelPlay(this, services, this);
        exit = new LevelExit(services);

        canvas = new Canvas(this, SortingLayer.UI, BarOrder);
        top = new UITop(canvas, services, Play.Board, ShowPause);
        Targets = new UITarget(top.Tray, level.GameTargetData);
        var bottom = new UIBottom(canvas, services, ShowPause);
        var boosters = new Booster(bottom, services, panels, level);
        (Charge, Boosters) = (bottom.Ring, boosters);
        word = new UITipWord(canvas, services);
        Tutorial = new UINewbieHelp(canvas, Play, boosters, services.ResMgr);
    }

    public LevelPlay Play { get; }

    public ITargetBar Targets { get; }

    public ICoinCounter Coins => top.Coins;

    public IChargeRing Charge { get; }

    public IBoosterBar Boosters { get; }

    public ITutorial Tutorial { get; }

    /// <summary>
    /// One instance has to last the whole visit, because the dialog counts its own showings to set
    /// the price.
    /// </summary>
    UIOutOfMove OutOfMove => outOfMove ??= new UIOutOfMove(services, panels, Play, exit);

    public void ShowWord(string path) => word.Show(path);

    public void ShowTargetBanner() => _ = new UIPopupTarget(canvas, Play.Board.Level);

    public void OpenPause()
    {
        // A request while the dialog is already open is ignored, without a click sound.
        if (pause is { Active: true })
            return;

        services.Audio.PlaySoundButtonClick();
        ShowPause();
    }

    public void ShowOutOfMove()
    {
        exit.ReportFailureOnce();
        AnnounceLoss();
    }

    /// <summary>
    /// Makes no report here, unlike ShowOutOfMove; a loss on time is reported by UIFailed if the
    /// player does not play on.
    /// </summary>
    public void ShowNoMoreTime() => AnnounceLoss();

    public void ShowWin()
    {
        // Showing the panel is what pays, so a win that is announced twice shows it once.
        if (win is null)
            (win = new UIWin(services, panels, top.Coins, exit)).Show();
    }

    void ShowPause() => (pause ??= new UIPause(services, panels, Play.Board, exit)).Show();

    void AnnounceLoss()
    {
        var loss = Loss.Of(Play.Board);
        word.Show(loss.Word);
        OutOfMove.Show(loss);
    }
}
