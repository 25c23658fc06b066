using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>The animated pictures of the chapters, which the splash screen makes ready for the map.</summary>
static class ChapterPicture
{
    /// <summary>One skeleton for all the chapters, with a skin for each.</summary>
    public const string ImageGroup = "Prefabs/KinemoAnim/KinemoImageGroup";

    public static Skeleton Take(GameServices services, BigLevelInfo chapter) =>
        services.Kinemo.GetKinemo(ImageGroup, chapter.KinemoSkinName, "animation");
}
