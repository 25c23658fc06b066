using TessellaQuest.Game.Levels;

namespace TessellaQuest.Headless.Levels;

/// <summary>A goal of a level in the making. Without an amount it asks for all that the board starts with.</summary>
/// <param name="Color">1 to 6 for cookies, 1 or 2 for cats.</param>
sealed record DraftTarget(TargetType Type, int? Amount = null, int Color = 0);
