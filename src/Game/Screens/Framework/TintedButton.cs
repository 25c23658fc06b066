/*
 * Builds the sprite paths that ExButton takes from a shape and a tint: "button" in green gives
 * Textures/ui/button_green, the same with "_pressed", and Textures/ui/button_disabled.
 */
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>A button of the game's standard shapes and colours.</summary>
abstract class TintedButton(SceneObject parent, GameServices services, string shape, Tint tint) : ExButton(
    parent, services, SpriteOf(shape, tint), SpriteOf(shape, tint) + "_pressed", SpriteOf(shape, Tint.Disabled))
{
    static string SpriteOf(string shape, Tint tint) => $"Textures/ui/{shape}_{tint.ToString().ToLowerInvariant()}";
}
