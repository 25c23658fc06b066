using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>A dialog that the panel manager opens, and that redraws whenever the profile changes.</summary>
abstract class BaseUIPanel(SceneObject parent, UIManager panels, UIType type) : ExPanel(parent)
{
    public virtual void OnClose() => panels.HidePanel(type, destroy: true);

    protected override void OnBack() => OnClose();

    protected override void OnStart()
    {
        Listen(MessageEvents.UIRefresh, RefreshView);
        RefreshView();
    }

    protected virtual void RefreshView()
    {
    }

    /// <summary>Makes way for another panel of the type at once, pops out, and goes after a while.</summary>
    protected void CloseAfter(float seconds)
    {
        if (IsHiding)
            return;

        panels.HidePanel(type, destroy: false);
        Hide();
        DestroyAfter(seconds);
    }
}
