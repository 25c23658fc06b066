/*
 * Ends a visit that was not continued. Show makes sure the failure is reported, starts the failure
 * music and grows the panel, handing over the buttons to be revealed. Both buttons go through
 * Leave, which marks the panel as hiding and then takes the LevelExit route it was given.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The panel of a level that stays lost, with what was still to collect.</summary>
sealed class UIFailed : ExPanel
{
    const float GrowTime = 1;

    readonly GameServices services;
    readonly LevelExit exit;
    readonly SceneObject buttons;

    public UIFailed(GameServices services, UIManager panels, LevelData level, LevelExit exit) : base(panels.CanvasUI2)
    {
        (this.services, this.exit) = (services, exit);
        var frame = new DialogFrame(Content, $"Level {level.Level}", new(400, 530));
        new Animator(frame.AddImage("Textures/ui/broken_heart", new(0, 140)), UIAnimators.Ornament).Play("Float");
        frame.AddLabel("Level failed", TextStyle.Title, 24, new(0, 38));
        var targets = new TargetWell(frame, "Still to collect", iconSize: 54) { LocalPosition = new(0, -62) };
        targets.ShowTargets(level.GameTargetData);

        // Starts inactive, so Quit and Replay cannot be pressed until Grow reveals them.
        buttons = new SceneObject(frame) { Active = false, LocalPosition = new(0, -184) };
        _ = new TextButton(buttons, services, "Quit", Tint.Pink, 140, () => Leave(exit.Quit))
        {
            Name = "ButtonQuit",
            LocalPosition = new(-95, 0),
        };
        new TextButton(buttons, services, "Replay", Tint.Green, 180, () => Leave(exit.Replay))
        {
            Name = "ButtonReplay",
            LocalPosition = new(75, 0),
        }.Pulse();
    }

    public override void Show()
    {
        // When the moves ran out the failure was already reported as the loss was announced, and
        // this call does nothing; after a loss on time this is the call that reports it.
        exit.ReportFailureOnce();
        services.Audio.PlayBgmFail();
        Grow(GrowTime, Ease.OutQuint, thenReveal: buttons);
    }

    void Leave(Action way)
    {
        IsHiding = true;
        way();
    }
}
