using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>A level's targets as a dialog shows them: in a sunken field, under a caption.</summary>
sealed class TargetWell : Image
{
    const float Width = 340;
    const float Padding = 10;
    const float CaptionRoom = 30;

    readonly float iconSize;
    SceneObject? row;

    public TargetWell(SceneObject parent, string caption, float iconSize) : base(parent, "Textures/ui/well")
    {
        this.iconSize = iconSize;
        Size = new Vector2(Width, CaptionRoom + 1.2f * iconSize + 3 * Padding);
        this.AddLabel(caption, TextStyle.Body, 13, new(0, Size.Y / 2 - CaptionRoom / 2 - 5));
    }

    /// <summary>Shows the amounts as they stand now.</summary>
    public void ShowTargets(IReadOnlyList<GameTarget> targets)
    {
        row?.Destroy();
        row = new SceneObject(this) { LocalPosition = new(0, (Size.Y - iconSize) / 2 - CaptionRoom - Padding) };
        TargetIcon.Row(row, targets, iconSize, pitch: 1.35f * iconSize, Width - 2 * Padding);
    }
}
