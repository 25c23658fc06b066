namespace TessellaQuest.Game.Levels;

/// <summary>What a level asks the player to collect.</summary>
enum TargetType
{
    None,
    Cookie,
    Stone,
    HardStone,
    MoveStaticStone,
    Oil,
    Coconut,
    Cat,
    Jelly,
    Bear,
    Lock,
    Chocolate,
    Firefly,
    Footcloth,
    Bomb,
    Line,
    Same,
}
