using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The continuation dialog: says why the level was lost, and sells a way to play on.</summary>
sealed class UIOutOfMove : ExPanel
{
    /// <summary>Leaves time to read the word that announces the loss.</summary>
    const float ShowDelay = 2.5f;
    const float CloseDelay = 0.1f;

    readonly GameServices services;
    readonly UIManager panels;
    readonly LevelPlay play;
    readonly LevelExit exit;
    readonly DialogFrame frame;
    readonly Image picture;
    readonly Label reason;
    readonly SceneObject targets;
    readonly Label offer;
    readonly BuyButton buy;
    readonly VideoButton video;
    TargetIcon[] stillToCollect = [];
    int outOfMoveTime;

    public UIOutOfMove(GameServices services, UIManager panels, LevelPlay play, LevelExit exit) : base(panels.CanvasUI2)
    {
        (this.services, this.panels, this.play, this.exit) = (services, panels, play, exit);
        frame = new DialogFrame(Content, "", new(410, 590)) { LocalPosition = new(0, -22) };
        frame.AddCloseButton(services, OnClose);
        picture = frame.AddShowpiece("Textures/ui/more_moves", new(0, 176), 160);
        reason = frame.AddLabel("", TextStyle.Note, 14, new(0, 78));
        frame.AddImage("Textures/ui/well", new(0, 8), new(334, 92));
        targets = new SceneObject(frame) { LocalPosition = new(0, 17) };
        offer = frame.AddParagraph("", TextStyle.Body, 15, new(0, -77), width: 330);
        buy = new BuyButton(frame, services, "Play on", 310, OnBuy) { LocalPosition = new(0, -154) };
        buy.Pulse();
        video = new VideoButton(frame, services, Props.VideoOutMove, 160, small: true) { LocalPosition = new(0, -222) };
        _ = new CoinPill(Content, services, OpenStore) { LocalPosition = new(0, CoinPill.AboveDialog) };
    }

    string Offer => (play.Board.TimeMode, play.Board.MoveLeft <= 0) switch
    {
        (true, true) => "Carry on with 20 more seconds\nand 5 more moves!",
        (true, false) => "Carry on with 20 more seconds!",
        (false, true) => "Carry on with 5 more moves!",
        (false, false) => "Carry on with\nthe moves you have left!",
    };

    public void Show(Loss loss) => After(ShowDelay, () => Present(loss));

    void Present(Loss loss)
    {
        (frame.Title.Text, reason.Text, offer.Text) = (loss.Title, loss.Reason, Offer);
        picture.Show(loss.Picture);
        Array.ForEach(stillToCollect, icon => icon.Destroy());
        stillToCollect = TargetIcon.Row(targets, play.Board.Level.GameTargetData, 48, 72, 316);
        buy.Price = outOfMoveTime++ switch { 0 => Price.OutOfMove1, 1 => Price.OutOfMove2, _ => Price.OutOfMove3 };
        video.Refresh();
        SlideIn(SlideInTime);
    }

    void OnBuy()
    {
        if (services.Profile.CoinCount < buy.Price)
        {
            OpenStore();
            return;
        }

        services.Profile.CoinCount -= buy.Price;
        play.Continue();
        services.Sdk.BuyProp(Props.FiveMove);
        IsHiding = true;
        After(CloseDelay, OnClose);
    }

    void OnClose() => SlideOut().OnComplete(() =>
    {
        if (!play.TryResume())
            new UIFailed(services, panels, play.Board.Level, exit).Show();
    });

    void OpenStore() => panels.ShowPanel(UIType.Store);
}
