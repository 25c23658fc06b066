/*
 * Holds the method names that PlatformByName hands to INamedPlatform, which finds its methods by
 * these texts, so a value must change only together with the layer's own method, while the
 * constant's name is free.
 */
namespace TessellaQuest.Game.Services;

/// <summary>The names that the platform layer's methods answer to.</summary>
static class PlatformMethods
{
    public const string ShowInterstitial = "ShowInterstitial";
    public const string HideInterstitial = "HideInterstital"; // The platform layer spells it so.
    public const string ShowNative = "ShowNative";
    public const string HideNative = "HideNative";
    public const string ShowBanner = "ShowBanner";
    public const string HasVideo = "HasVideo";
    public const string ShowVideo = "ShowVideo";
    public const string Pay = "Pay";
    public const string BuyProp = "BuyProp";
    public const string Use = "Use";
    public const string AnalyticsLevelStart = "AnalyticsLevelStart";
    public const string AnalyticsLevelFinish = "AnalyticsLevelFinish";
    public const string AnalyticsLevelFailed = "AnalyticsLevelFailed";
    /// <summary>
    /// Begins in lower case, unlike the other names, because the text follows the layer's spelling.
    /// </summary>
    public const string OnBackPressed = "onBackPressed";
}
