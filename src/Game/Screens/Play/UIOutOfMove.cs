/*
 * Offers a lost level's continuation for coins. Show waits, then Present fills the dialog from the
 * loss and the board as it stands by then, and slides it in. Buying charges the coins, calls
 * play.Continue and closes; the close button only closes. Either way OnClose lets TryResume
 * decide, after the slide-out, whether play goes on or UIFailed takes over.
 */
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
    readonly TargetWell targets;
    readonly Label offer;
    readonly BuyButton buy;
    readonly Wallet wallet;
    int outOfMoveTime;

    public UIOutOfMove(GameServices services, UIManager panels, LevelPlay play, LevelExit exit) : base(panels.CanvasUI2)
    {
        (this.services, this.panels, this.play, this.exit) = (services, panels, play, exit);
        frame = new DialogFrame(Content, "", new(410, 620));
        frame.AddCloseButton(services, OnClose);
        picture = frame.AddShowpiece("Textures/ui/more_moves", new(0, 190), 160);
        reason = frame.AddLabel("", TextStyle.Body, 14, new(0, 94), maxWidth: 340);
        targets = new TargetWell(frame, "Still to collect", iconSize: 48) { LocalPosition = new(0, 12) };
        offer = frame.AddParagraph("", TextStyle.Body, 15, new(0, -86), width: 330);
        buy = new BuyButton(frame, services, "Play on", 326, OnBuy) { LocalPosition = new(0, -162) };
        buy.Pulse();
        wallet = new Wallet(frame, services, panels, Props.VideoOutMove) { LocalPosition = new(0, -234) };
    }

    /// <summary>
    /// The text follows the clock and the moves left, not the kind of loss. A timed board with 3
    /// moves left is offered seconds only; a timebomb on an untimed board with moves left gives the
    /// last case.
    /// </summary>
    string Offer => (play.Board.TimeMode, play.Board.MoveLeft <= 0) switch
    {
        (true, true) => "Carry on with 20 more seconds and 5 more moves!",
        (true, false) => "Carry on with 20 more seconds!",
        (false, true) => "Carry on with 5 more moves!",
        (false, false) => "Carry on with the moves you have left!",
    };

    public void Show(Loss loss) => After(ShowDelay, () => Present(loss));

    void Present(Loss loss)
    {
        (frame.Title.Text, reason.Text, offer.Text) = (loss.Title, loss.Reason, Offer);
        picture.Show(loss.Picture);
        targets.ShowTargets(play.Board.Level.GameTargetData);
        // The price depends on how often this dialog has been presented: OutOfMove1 the first
        // time, OutOfMove2 the second, OutOfMove3 from the third on.
        buy.Price = outOfMoveTime++ switch { 0 => Price.OutOfMove1, 1 => Price.OutOfMove2, _ => Price.OutOfMove3 };
        wallet.Video.Refresh();
        SlideIn(SlideInTime);
    }

    void OnBuy()
    {
        // Nothing is charged or continued unless Require agrees to the price.
        if (!wallet.Require(buy.Price))
            return;
        services.Profile.AddCoins(-buy.Price);
        // Must come before the close, because OnClose ends in TryResume, which settles whether the
        // level is over.
        play.Continue();
        services.Sdk.BuyProp(Props.FiveMove);
        IsHiding = true;
        After(CloseDelay, OnClose);
    }

    /// <summary>
    /// The outcome waits for the end of the slide-out, so the failure panel does not open over this
    /// one.
    /// </summary>
    void OnClose() => SlideOut().OnComplete(() =>
    {
        if (!play.TryResume())
            new UIFailed(services, panels, play.Board.Level, exit).Show();
    });
}
