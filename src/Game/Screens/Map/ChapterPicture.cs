using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>The animated pictures of the chapters, which the splash screen makes ready for the map.</summary>
static class ChapterPicture
{
    public static Skeleton Take(GameServices services, BigLevelInfo chapter) =>
        services.Kinemo.GetKinemo("Prefabs/KinemoAnim/KinemoImageGroup", chapter.KinemoSkinName, "animation");
}
