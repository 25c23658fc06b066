namespace TessellaQuest.Game.Boards;

/// <summary>The blast that a pair of special pieces gives the dragged one in place of its own.</summary>
enum BreakerEffect
{
    None,
    Cross,
    BigCross,
}
