/*
 * Spells out, as compile-time constants, the sprite paths that the effects share. Changing Folder
 * moves the paths built on it, here and in the effect classes that append their own sprite names
 * to it, but not Coin, which has its own full path.
 */
namespace TessellaQuest.Game.Scenes.Effects;

/// <summary>The sprites that several effects share.</summary>
static class Art
{
    public const string Folder = "Textures/effects/";
    public const string Bang = Folder + "bang";
    public const string Confetti = Folder + "confetti";
    public const string Crumb = Folder + "crumb";
    public const string Glow = Folder + "glow";
    public const string Puff = Folder + "puff";
    public const string RainbowRing = Folder + "rainbow_ring";
    public const string Rays = Folder + "rays";
    public const string Ring = Folder + "ring";
    public const string Sparkle = Folder + "sparkle";
    public const string Sprinkle = Folder + "sprinkle";
    public const string Star = Folder + "star";
    public const string Streak = Folder + "streak";
    public const string Coin = "Textures/ui/coin";
}
