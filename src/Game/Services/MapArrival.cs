namespace TessellaQuest.Game.Services;

/// <summary>Why the player comes to the map, which decides the level it offers.</summary>
enum MapArrival
{
    Plain,
    Win,
    Replay,
}
