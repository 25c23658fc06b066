/*
 * Draws a dialog's panel, a clipped inner area and a title ribbon, and offers a showpiece and a
 * close button to add; places are measured from the centre, so half the size marks an edge.
 */
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>The cream body of a dialog, with its title on a ribbon.</summary>
sealed class DialogFrame : Image
{
    const float RibbonInset = 96;
    const float RibbonEnds = 104;
    const float CrustWidth = 18;

    readonly Widget cream;

    public DialogFrame(SceneObject parent, string title, Vector2 size) : base(parent, "Textures/ui/panel")
    {
        Size = size;
        // Made before the ribbon, so that whatever is later put on the cream, such as the rays,
        // stays beneath it.
        cream = new Widget(this) { Size = size - new Vector2(2 * CrustWidth), ClipsChildren = true };
        var ribbon = this.AddImage("Textures/ui/ribbon", new(0, size.Y / 2 - 6));
        // A panel 500 wide gets a ribbon of 404, and a title that shrinks once it would pass 300.
        ribbon.Size = ribbon.Size with { X = size.X - RibbonInset };
        Title = ribbon.AddLabel(title, TextStyle.Title, 23, new(0, 7), ribbon.Size.X - RibbonEnds);
    }

    public Label Title { get; }

    /// <summary>A picture that floats before slowly turning rays, which stay on the cream.</summary>
    public Image AddShowpiece(string path, Vector2 at, float side)
    {
        new Animator(cream.AddIcon("Textures/ui/rays", at, 130 + side), UIAnimators.Ornament).Play("Turn");
        var picture = this.AddIcon(path, at, side);
        new Animator(picture, UIAnimators.Ornament).Play("Float");
        return picture;
    }

    public RoundButton AddCloseButton(GameServices services, Action onClose) =>
        new(this, services, "close", Tint.Pink, 52, onClose)
        {
            Name = "ButtonClose",
            LocalPosition = Size / 2 - new Vector2(18, 20),
        };
}
