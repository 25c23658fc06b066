namespace TessellaQuest.Game.Screens.Framework;

/// <summary>The colours in which buttons come.</summary>
enum Tint
{
    Green,
    Pink,
    Gold,
    Blue,
    Disabled,
}
