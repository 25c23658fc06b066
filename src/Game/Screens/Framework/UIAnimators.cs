/*
 * Holds named motions as keyframes of time and value, gathered into controllers that an Animator
 * plays by name, as ItemSlot does with "Turn". The controllers are static and shared, so a changed
 * key or name reaches all that play it.
 */
namespace TessellaQuest.Game.Screens.Framework;

/// <summary>The motions that all dialogs and buttons share.</summary>
static class UIAnimators
{
    /// <summary>
    /// The pop-out takes its length from ExPanel.HideTime but its last keys stand at 0.3, so a
    /// change to one calls for a look at the other.
    /// </summary>
    public static AnimatorController Panel { get; } = new()
    {
        ["PanelContentPopShow"] = new(0.4f, new Motion
        {
            Scale = [(0, 0.5f), (0.4f, 1, Ease.OutBack)],
            Alpha = [(0, 0), (0.12f, 1)],
        }),
        ["PanelContentPopOut"] = new(ExPanel.HideTime, new Motion
        {
            Scale = [(0, 1), (0.3f, 0.4f, Ease.InBack)],
            Alpha = [(0, 1), (0.16f, 1), (0.3f, 0)],
        }),
    };

    /// <summary>
    /// The idle wiggle has its first key at 1.4, which keeps the button level until the last 0.6 of
    /// each loop of 2.
    /// </summary>
    public static AnimatorController Button { get; } = new()
    {
        ["ButtonDown"] = new(0.1f, new Motion { Scale = [(0, 0.95f)] }),
        ["ButtonUp"] = new(0.25f, new Motion { Scale = [(0, 1), (0.1f, 1.05f), (0.25f, 1)] }),
        ["ButtonIdle"] = new(2, new Motion { Rotation = [(1.4f, 0), (1.52f, 3), (1.68f, -3), (1.84f, 2), (2, 0)] })
        {
            Loops = true,
        },
        ["ButtonIdlePlay"] = new(1.3f, new Motion
        {
            ScaleX = [(0, 1), (0.65f, 1.06f), (1.3f, 1)],
            ScaleY = [(0, 1), (0.65f, 1.03f), (1.3f, 1)],
        })
        {
            Loops = true,
        },
    };

    /// <summary>Slow, endless motions for the pictures of a dialog.</summary>
    public static AnimatorController Ornament { get; } = new()
    {
        ["Turn"] = new(24, new Motion { Rotation = [(0, 0), (24, -360, Ease.Linear)] }) { Loops = true },
        ["Float"] = new(2.4f, new Motion { Y = [(0, -3), (1.2f, 3), (2.4f, -3)] }) { Loops = true },
    };
}
