namespace TessellaQuest.Game.Screens;

/// <summary>A chapter: its title, the skin of its picture on the map, and the sprite behind its levels.</summary>
sealed record BigLevelInfo(string Name, string KinemoSkinName, string Backdrop);
