using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>Opens the managed panels over the current scene, at most one of each type, each with its builder.</summary>
sealed class UIManager(GameServices services, IReadOnlyDictionary<UIType, PanelBuilder> builders)
{
    /// <summary>Puts managed panels above a scene's own dialogs, whichever opened first.</summary>
    const int PanelOrder = 10;

    readonly Dictionary<UIType, SceneObject> panels = [];
    Canvas? canvas;

    /// <summary>The current scene's canvas for dialogs and panels.</summary>
    public Canvas CanvasUI2 => canvas is { IsAlive: true }
        ? canvas
        : canvas = new Canvas(services.Stage.Scene, SortingLayer.UI2) { Name = "CanvasUI2" };

    /// <summary>The resource under which the panel of a type is listed, and which builds it as a template.</summary>
    public static string GetUIPath(UIType type) => $"Prefabs/UI/Panel{type}";

    /// <summary>Opens a panel and returns it; null when one of its type is open already.</summary>
    public SceneObject? ShowPanel(UIType type)
    {
        if (panels.ContainsKey(type))
            return null;

        var panel = panels[type] = builders[type](CanvasUI2, services, this);
        panel.Order = PanelOrder;
        panel.Destroyed += () => Forget(type, panel);
        (panel as BaseUIPanel)?.Show();
        return panel;
    }

    public SceneObject? GetPanel(UIType type) => panels.GetValueOrDefault(type);

    /// <summary>Forgets the open panel of a type. Unless destroyed, it stays on screen to play itself out.</summary>
    public void HidePanel(UIType type, bool destroy)
    {
        if (panels.Remove(type, out var panel) && destroy)
            panel.Destroy();
    }

    // A newer panel of the type may have opened while this one was playing itself out.
    void Forget(UIType type, SceneObject panel)
    {
        if (GetPanel(type) == panel)
            panels.Remove(type);
    }
}
