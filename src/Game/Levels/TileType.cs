namespace TessellaQuest.Game.Levels;

/// <summary>The floor of a cell; only light and dark tiles hold pieces.</summary>
enum TileType { None, PassThrough, Spawner, LightTile, DarkTile }
