using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>The picture of a level's target over the amount still to collect, or over a tick.</summary>
sealed class TargetIcon : SceneObject
{
    static readonly AnimatorController Motions = new()
    {
        ["OnCollect"] = new(0.3f, new Motion { Scale = [(0, 1), (0.08f, 1.25f), (0.3f, 1)] }),
        ["OnComplete"] = new(0.6f, new Motion
        {
            Scale = [(0, 1), (0.15f, 1.35f), (0.6f, 1, Ease.OutBounce)],
            Rotation = [(0, 0), (0.15f, -10), (0.3f, 8), (0.45f, 0)],
        }),
    };

    readonly Animator animator;
    readonly Label number;
    readonly Image tick;

    public TargetIcon(SceneObject parent, GameTarget target, float iconSize) : base(parent)
    {
        animator = new Animator(this, Motions);
        // A bear is tall and narrow, and would look small in the square that fits the others.
        this.AddIcon(target.SpritePath, default, target.Type == TargetType.Bear ? iconSize * 55 / 45 : iconSize);

        var caption = new SceneObject(this) { LocalPosition = new Vector2(0, -0.64f * iconSize) };
        number = caption.AddLabel("", TextStyle.Count, MathF.Round(9 + iconSize / 5));
        tick = caption.AddIcon("Textures/ui/tick", new(0, 2), iconSize * 0.62f);
        ShowAmount(target.Amount);
    }

    /// <summary>The amount that shows.</summary>
    public int Amount { get; private set; }

    /// <summary>One icon for each target, in a row about the parent's position, shrunk to fit.</summary>
    public static TargetIcon[] Row(
        SceneObject parent, IReadOnlyList<GameTarget> targets, float iconSize, float pitch, float maxWidth)
    {
        var shrink = Math.Min(1, maxWidth / (pitch * targets.Count));
        return
        [
            .. targets.Select((target, index) => new TargetIcon(parent, target, iconSize * shrink)
            {
                LocalPosition = new Vector2(Layout.Spread(index, targets.Count, pitch * shrink), 0),
            }),
        ];
    }

    /// <summary>Shows a new amount, with a bounce if it is lower. The tick, once shown, stays.</summary>
    public void CountTo(int amount)
    {
        if (Amount <= 0 || amount == Amount)
            return;

        if (amount < Amount)
            animator.Play(amount > 0 ? "OnCollect" : "OnComplete");
        ShowAmount(amount);
    }

    void ShowAmount(int amount)
    {
        Amount = amount;
        number.Text = $"{amount}";
        (number.Active, tick.Active) = (amount > 0, amount <= 0);
    }
}
