namespace TessellaQuest.Runtime;

/// <summary>An image that can be clicked. One that is not interactable still takes the press, and ignores it.</summary>
public class Button : Image
{
    public Button(SceneObject parent, string? path) : base(parent, path) => BlocksPointer = true;

    public event Action? Clicked;

    public virtual bool Interactable { get; set; } = true;

    internal override void Raise(WidgetEvent what)
    {
        if (!Interactable)
            return;
        base.Raise(what);
        if (what == WidgetEvent.Up && IsAlive && ActiveInHierarchy)
            Clicked?.Invoke();
    }
}
