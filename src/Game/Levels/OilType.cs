namespace TessellaQuest.Game.Levels;

/// <summary>The layers of oil over a piece.</summary>
enum OilType { None, Oil1, Oil2 }
