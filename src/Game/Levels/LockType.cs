namespace TessellaQuest.Game.Levels;

/// <summary>The layers of a lock over a piece.</summary>
enum LockType { None, Lock1, Lock2 }
