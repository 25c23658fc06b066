namespace TessellaQuest.Game.Services;

/// <summary>The pages that an interstitial advertisement is shown for.</summary>
static class SdkAgent
{
    public const string PagePause = "pause";
    public const string PageSuccess = "success";
}
