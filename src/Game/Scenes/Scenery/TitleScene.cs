using static TessellaQuest.Game.Scenes.Scenery.Prop;

namespace TessellaQuest.Game.Scenes.Scenery;

/// <summary>The scene behind the title.</summary>
static class TitleScene
{
    public static Prop[] Props => [new(Folder + "palace_backdrop")];
}
