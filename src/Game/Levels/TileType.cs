namespace TessellaQuest.Game.Levels;

/// <summary>The floor of a cell; a hole has none.</summary>
enum TileType { None, LightTile, DarkTile }
