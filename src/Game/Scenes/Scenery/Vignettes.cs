using static TessellaQuest.Game.Scenes.Scenery.Prop;

namespace TessellaQuest.Game.Scenes.Scenery;

/// <summary>The framed picture of each land.</summary>
static class Vignettes
{
    public static IEnumerable<Prop[]> All =>
        from land in new[] { "meadow", "woods", "canyon", "sea", "peaks", "volcano", "palace" }
        select new Prop[] { new(Folder + land), new(Folder + "frame") };
}
