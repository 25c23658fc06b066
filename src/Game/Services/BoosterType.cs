namespace TessellaQuest.Game.Services;

/// <summary>The boosters that are used during play.</summary>
enum BoosterType
{
    None,
    SingleDestroy,
    BombDestroy,
    SameDestroy,
}
