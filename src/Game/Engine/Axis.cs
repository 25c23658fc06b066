namespace TessellaQuest.Game.Engine;

/// <summary>The line along which a beam runs.</summary>
enum Axis
{
    Row,
    Column,
}
