using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>The cream body of a dialog, with its title on a ribbon.</summary>
sealed class DialogFrame : Image
{
    const float RibbonInset = 96;
    const float RibbonEnds = 104;

    public DialogFrame(SceneObject parent, string title, Vector2 size) : base(parent, "Textures/ui/panel")
    {
        Size = size;
        var ribbon = this.AddImage("Textures/ui/ribbon", new(0, size.Y / 2 - 6));
        ribbon.Size = ribbon.Size with { X = size.X - RibbonInset };
        Title = ribbon.AddLabel(title, TextStyle.Title, 23, new(0, 7), ribbon.Size.X - RibbonEnds);
    }

    public Label Title { get; }

    public RoundButton AddCloseButton(GameServices services, Action onClose) =>
        new(this, services, "close", Tint.Pink, 52, onClose)
        {
            Name = "ButtonClose",
            LocalPosition = Size / 2 - new Vector2(18, 20),
        };
}
