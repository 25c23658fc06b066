namespace TessellaQuest.Runtime;

/// <summary>What the pointer did to a widget.</summary>
enum WidgetEvent
{
    Down,
    Up,
    Exit,
}
