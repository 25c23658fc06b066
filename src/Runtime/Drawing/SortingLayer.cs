namespace TessellaQuest.Runtime;

/// <summary>The sorting layers, back to front. Sprites and widgets sort together.</summary>
public enum SortingLayer
{
    Background,
    Default,
    FX,
    UI,

    /// <summary>Dialogs and panels, above the bars and whatever flies over them.</summary>
    UI2,
    Overlay,
}
