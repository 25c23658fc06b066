/*
 * Lays a caption over the tinted pill that the base class draws, fits both to one of two shapes,
 * and re-edges the caption whenever the button is enabled or disabled.
 */
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>A pill with a caption.</summary>
class TextButton : TintedButton
{
    const float EndRoom = 22;

    /// <summary>
    /// Kept so that the caption can get its own edge back once the button is enabled again.
    /// </summary>
    readonly Tint tint;

    public TextButton(
        SceneObject parent, GameServices services, string text, Tint tint, float width, Action? onClick,
        bool small = false)
        : base(parent, services, small ? "button_small" : "button", tint)
    {
        this.tint = tint;
        Size = Size with { X = width };
        (Middle, TextSize) = small ? (3.5f, 14) : (5, 21);
        // The caption keeps 22 clear at either end, so a pill 190 wide leaves it 146.
        Caption = Face.AddLabel(text, TextStyle.On(tint), TextSize, new(0, Middle), width - 2 * EndRoom);
        Clicked += onClick;
    }

    public Label Caption { get; }

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            base.Interactable = value;
            Caption.EdgeColor = TextStyle.On(value ? tint : Tint.Disabled).Edge;
        }
    }

    /// <summary>The height of the middle of the pill's top, which lies above its lip.</summary>
    protected float Middle { get; }

    protected float TextSize { get; }
}
