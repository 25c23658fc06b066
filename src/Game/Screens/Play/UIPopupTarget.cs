/*
 * Builds a banner above the centre with the level's limit and its row of targets, then plays one
 * sequence that drops it to the centre, holds it and slides it to the right. It destroys itself
 * when the sequence ends, so the caller only has to create it.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Screens.Framework;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The banner that drops in with the level's targets as play begins, and leaves to the side.</summary>
sealed class UIPopupTarget : SceneObject
{
    const float Delay = 0.5f;
    const float DropTime = 0.7f;
    const float HoldTime = 0.7f;
    const float LeaveTime = 0.5f;
    const float GoneTime = 0.5f;
    const int BannerOrder = 6;

    public UIPopupTarget(SceneObject parent, LevelData level) : base(parent)
    {
        Order = BannerOrder;
        LocalPosition = new Vector2(0, 540);
        this.AddImage("Textures/ui/banner", size: new(500, 200));
        var title = level.TimeMode ? $"Collect in {level.TimeTotal} seconds" : $"Collect in {level.Moves} moves";
        this.AddLabel(title, TextStyle.Gold, 19, new(0, 50), maxWidth: 440);
        TargetIcon.Row(new SceneObject(this) { LocalPosition = new(0, -1) }, level.GameTargetData, 60, 96, 440);

        // The banner lands at 0.5 + 0.7 = 1.2 seconds, starts to leave at 1.9, stops at 2.4 and is
        // destroyed at 2.9.
        this.Sequence()
            .Pause(Delay)
            .Then(this.LocalMoveTo(Vector2.Zero, DropTime, Ease.OutQuint))
            .Pause(HoldTime)
            .Then(this.LocalMoveTo(new Vector2(500, 0), LeaveTime, Ease.OutSine))
            .Pause(GoneTime)
            .OnComplete(Destroy);
    }
}
