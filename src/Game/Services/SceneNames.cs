/*
 * Gives scene names as constants, so that their users share one spelling.
 */
namespace TessellaQuest.Game.Services;

/// <summary>The game's three scenes.</summary>
static class SceneNames
{
    public const string Splash = "Splash";
    public const string LevelSelect = "LevelSelect";
    public const string Play = "Play";
}
