using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Screens.Framework;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The level's targets in the top bar, counted down as the collected pieces land on them.</summary>
sealed class UITarget(SceneObject parent, List<GameTarget> targets) : SceneObject(parent), ITargetBar
{
    const float ItemSize = 45;
    const float ItemSpace = 19;
    const float RowWidth = 256;
    const float FadeTime = 1f / 3;

    TargetIcon[] icons = [];

    /// <summary>For each target, how many have still to land; its amount drops earlier, when they take off.</summary>
    int[] counts = [];

    public void Init()
    {
        LocalPosition = new Vector2(0, 11);
        icons = TargetIcon.Row(this, targets, ItemSize, ItemSize + ItemSpace, RowWidth);
        counts = [.. targets.Select(target => target.Amount)];
    }

    public void UpdateTargetAmount()
    {
        for (var index = 0; index < icons.Length; index++)
            icons[index].CountTo(targets[index].Amount);
    }

    public void UpdateTargetAmount(GameTarget target)
    {
        var index = targets.IndexOf(target);
        if (index < 0)
            return;

        // A general redraw may have run ahead of the landings; the number never climbs back.
        icons[index].CountTo(Math.Min(--counts[index], icons[index].Amount));
    }

    public Vector2 GetTargetItemPosition(GameTarget target) => icons[targets.IndexOf(target)].Position;

    public void Hide() => this.FadeTo(0, FadeTime, Ease.Linear);
}
