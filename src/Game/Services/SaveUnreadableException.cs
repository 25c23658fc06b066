namespace TessellaQuest.Game.Services;

/// <summary>The saved profile is there but cannot be read, so the game must not start over it.</summary>
sealed class SaveUnreadableException(string message, Exception cause) : IOException(message, cause);
