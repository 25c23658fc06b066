namespace TessellaQuest.Game.Levels;

/// <summary>The layers of jelly under a piece.</summary>
enum JellyType { None, Jelly1, Jelly2 }
