/*
 * Draws one booster's button and passes presses to its owner through two callbacks, onBoost for
 * the button and onBuy for the plus badge. It does not decide whether it is selected: the owner
 * calls Select and Deselect in pairs, and feeds it amounts through ShowStock. Whether it is open
 * is fixed when it is built.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Screens.Shop;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>One booster's button, with its stock; or its lock, which takes the click and does nothing.</summary>
sealed class UIBoosterItem : SceneObject
{
    static readonly AnimatorController Motions = new()
    {
        ["Selected"] = new(0.9f, new Motion
        {
            Scale = [(0, 1.08f), (0.45f, 1.2f), (0.9f, 1.08f)],
            Rotation = [(0, -5), (0.45f, 5), (0.9f, -5)],
        })
        {
            // The first and last keys are equal, scale 1.08 and rotation -5, so the loop joins
            // without a jump.
            Loops = true,
        },
    };

    readonly ExButton button;
    readonly Animator pictureAnimator;
    readonly Image countBadge;
    readonly Label count;
    readonly ExButton buy;
    readonly ResMgr resources;
    SceneObject? effect;
    /// <summary>
    /// Null until the first ShowStock, so that a first amount of 0 still differs from it and sets
    /// up the badges.
    /// </summary>
    int? stock;

    public UIBoosterItem(
        SceneObject parent, GameServices services, BoosterKind kind, bool open, Action<UIBoosterItem> onBoost,
        Action<BoosterKind> onBuy)
        : base(parent)
    {
        (Kind, resources) = (kind, services.ResMgr);
        button = new ExButton(this, services, "Textures/ui/slot", disabled: "Textures/ui/slot_locked")
        {
            Name = $"Booster {kind.Title}",
            Interactable = open,
        };
        button.Clicked += () => onBoost(this);
        // The picture, the count and the plus badge all sit on the face, so a closed booster hides
        // them together. The level tag is put on the button itself and stays visible.
        button.Face.Active = open;
        if (!open)
            button.AddTag($"Level {kind.UnlockLevel}", TextStyle.Light, 10, new(0, -28), width: 78);

        pictureAnimator = new Animator(button.Face.AddIcon(kind.Picture, new(0, 2), 54), Motions);
        var corner = new Vector2(25, -22);
        countBadge = button.Face.AddImage("Textures/ui/count_badge", corner);
        count = countBadge.AddLabel("", TextStyle.On(Tint.Pink), 12, new(0, 1), maxWidth: 26);
        buy = new ExButton(button.Face, services, "Textures/ui/plus_badge") { LocalPosition = corner };
        buy.Clicked += () => onBuy(kind);
    }

    public BoosterKind Kind { get; }

    public void Select()
    {
        // Built anew for each selection. Selecting twice without a Deselect between would lose the
        // reference to the first effect and leave it on screen.
        effect = new SceneObject(this);
        new Animator(effect.AddImage("Textures/ui/slot_glow", new(0, 1)), UIAnimators.Ornament).Play("Turn");
        effect.AddEffect(resources, EffectPaths.BoosterSelected);
        button.SetParent(this);
        pictureAnimator.Play("Selected", crossFade: 0.1f);
    }

    public void Deselect()
    {
        effect?.Destroy();
        pictureAnimator.Stop();
    }

    public void ShowStock(int amount)
    {
        if (amount == stock)
            return;

        (stock, count.Text) = (amount, $"{amount}");
        // Two digits need more room: 9 keeps a width of 30, 10 gets 38. Just below, the count and
        // the plus badge trade places, so exactly one of them is active.
        countBadge.Size = countBadge.Size with { X = amount < 10 ? 30 : 38 };
        (countBadge.Active, buy.Active) = (amount > 0, amount <= 0);
    }
}
