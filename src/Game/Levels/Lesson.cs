namespace TessellaQuest.Game.Levels;

/// <summary>A tutorial card: the name by which a level asks for it, its words and the sprite beside them.</summary>
sealed record Lesson(string Name, string Icon, string Text);
