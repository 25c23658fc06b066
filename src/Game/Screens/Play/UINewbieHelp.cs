/*
 * Runs a level's lesson over a dimmed screen, either a swap or the use of a booster, as
 * Level.HelpMagic decides. What the lesson is about is lifted into the UI layer above the dimming,
 * and its former layer and order wait in highlights until Lower restores them. The booster lesson
 * has a second step: Booster calls NextHelpStep when the taught button is pressed, and the lift
 * and the hand move on to the target cell. Close undoes the lifting, fades everything out and then
 * asks the play for a hint.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The tutorial: dims the screen, lifts what the lesson is about, and points the way with a hand.</summary>
sealed class UINewbieHelp : SceneObject, ITutorial
{
    const int DimmingOrder = 29;
    const int LiftedOrder = 30;

    /// <summary>Over the dimming, far enough to clear everything in a lifted cell.</summary>
    const int CardOrder = 30;

    const float DimAlpha = 0.8f;
    const float FadeTime = 0.5f;
    const float CardLeaveTime = 0.3f;
    const float CloseTime = 0.55f;
    const float StrokeTime = 1;
    const float BlinkTime = 0.75f;

    const float CardAboveCells = 5 * Sprite.PointsPerUnit;
    const float CardDrop = 2 * Sprite.PointsPerUnit;
    const float HighestCard = 416 - LessonCard.Height / 2;
    const float BoosterCardHeight = -200;

    readonly LevelPlay play;
    readonly Booster booster;
    readonly ResMgr resources;
    readonly Image dimming;
    readonly Image hand;
    /// <summary>
    /// What each object had before Lift. Lower must run before an object is lifted again; otherwise
    /// its lifted order would be stored as its own and be the last one restored.
    /// </summary>
    readonly List<(SceneObject Lifted, SortingLayer? Layer, int Order)> highlights = [];
    SceneObject? card;

    public UINewbieHelp(SceneObject parent, LevelPlay play, Booster booster, ResMgr resources) : base(parent)
    {
        (this.play, this.booster, this.resources) = (play, booster, resources);
        (Active, Layer, Order) = (false, SortingLayer.UI, DimmingOrder);
        dimming = this.AddDimming();
        hand = new Image(this, "Textures/ui/hand") { Order = CardOrder + 1, Scale = new(0.75f) };
    }

    public bool ClickedMagic { get; private set; }

    Board Board => play.Board;

    LevelData Level => Board.Level;

    public bool IsDimming(Widget? widget) => widget == dimming;

    public void Show()
    {
        Active = true;
        dimming.FadeTo(DimAlpha, FadeTime);

        // A booster picked in the first seconds could not be put back from under the dimming.
        booster.Deselect();
        if (Level.HelpMagic == "")
            ShowSwapLesson();
        else
            ShowBoosterLesson();
    }

    public void Close()
    {
        Lower();
        // The hand is gone after this, so a closed tutorial cannot be shown again.
        hand.Destroy();
        DismissCard(FadeTime);
        // Has to follow DismissCard, which kills the card's tweens and would stop this one too.
        card?.LocalMoveTo(card.LocalPosition + new Vector2(0, CardDrop), FadeTime);
        dimming.KillTweens();
        dimming.FadeTo(0, CloseTime).OnComplete(() =>
        {
            // Stays active until the dimming has faded, and only then does the hint appear, on a
            // clear board.
            Active = false;
            play.Hint();
        });
    }

    void ShowSwapLesson()
    {
        var top = 0f;
        // A cell belongs to the lesson when the HelpScreen entry at its own index is above 0.
        foreach (var (index, node) in Board.Nodes.Index().Where(entry => Level.HelpScreen[entry.Index] > 0))
        {
            var height = ToLocal(node.Position).Y;
            // The first cell sets the height outright, which is known by highlights still being
            // empty. Starting from 0 would be wrong for cells below the middle: heights of -90 and
            // -30 must give -30, not 0.
            top = highlights.Count == 0 ? height : Math.Max(top, height);
            Lift(node, LiftedOrder);
        }

        // A bear is lifted only if every cell it covers is in the lesson. This comes after the
        // cells, because a bear in highlights would upset the test for the first cell.
        foreach (var bear in Board.Bears.Where(bear => bear.Nodes.All(node => Level.HelpScreen[node.OrderOnBoard] > 0)))
            Lift(bear.Picture, LiftedOrder + SortingOrders.Bear);

        // The card goes above the highest lifted cell, but its centre stays at or below 416 - 156
        // / 2 = 338.
        ShowCard(Math.Min(top + CardAboveCells, HighestCard));
        // With fewer than two points the hand is not placed or moved. Otherwise it starts at the
        // second point and strokes towards the first.
        if (Level.HelpPointsList is [var first, var second, ..])
        {
            hand.Position = Board.GetNode(second)!.Position;
            hand.MoveTo(Board.GetNode(first)!.Position, StrokeTime).Loop();
        }
    }

    void ShowBoosterLesson()
    {
        // Teach also makes sure there is one in stock, so that the press can select the booster.
        var button = booster.Teach(Level.HelpMagic, NextHelpStep);
        Lift(button, LiftedOrder + 1);
        hand.Position = button.Position;
        hand.FadeTo(0, BlinkTime, Ease.InOutBack).Loop(LoopMode.Yoyo);
        ShowCard(BoosterCardHeight);
    }

    void NextHelpStep()
    {
        // The lesson may have been called off before its button was pressed.
        if (!play.InNewbieHelp)
            return;

        ClickedMagic = true;
        DismissCard(CardLeaveTime);
        // Puts the button back before the target cell is lifted, and leaves highlights holding
        // only that cell for Close to restore.
        Lower();
        var node = Board.GetNode(Level.HelpMagicPoint)!;
        Lift(node, LiftedOrder);
        hand.Position = node.Position;
    }

    /// <summary>A lesson whose card this version does not know is taught by the hand alone.</summary>
    void ShowCard(float height)
    {
        if (resources.LoadAssetSync<Template>(LessonCard.PathOf(Level.HelpImage)) is not { } build)
            return;

        card = build(this);
        (card.Order, card.Alpha, card.LocalPosition) = (CardOrder, 0, new Vector2(0, height + CardDrop));
        card.FadeTo(1, FadeTime);
        // The card starts CardDrop higher and transparent, then sinks to its place while it fades
        // in.
        card.LocalMoveTo(new Vector2(0, height), FadeTime);
    }

    void DismissCard(float seconds)
    {
        // A card dismissed early may still be fading in, and that tween would work against the
        // fade-out.
        card?.KillTweens();
        card?.FadeTo(0, seconds).OnComplete(card.Destroy);
    }

    void Lift(SceneObject lifted, int order)
    {
        highlights.Add((lifted, lifted.Layer, lifted.Order));
        (lifted.Layer, lifted.Order) = (SortingLayer.UI, order);
    }

    void Lower()
    {
        foreach (var (lifted, layer, order) in highlights)
            (lifted.Layer, lifted.Order) = (layer, order);
        highlights.Clear();
    }
}
