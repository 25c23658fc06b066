using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Screens.Map;
using TessellaQuest.Game.Screens.Shop;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Scenes;

/// <summary>
/// The managed panels. The panel manager builds them; they are also templates under their listed paths, built with
/// the game's services, so that whatever reads the resource list finds them.
/// </summary>
static class PanelTemplates
{
    public static IEnumerable<string> Paths => Builders.Keys.Select(UIManager.GetUIPath);

    public static Dictionary<UIType, PanelBuilder> Builders
    {
        get
        {
            var builders = new Dictionary<UIType, PanelBuilder>
            {
                [UIType.RaycastMask] = (parent, _, _) => parent.AddMask(),
                [UIType.Store] = (parent, services, panels) => new UIStore(parent, services, panels),
                [UIType.LevelInfo] = (parent, services, panels) => new UILevelInfo(parent, services, panels),
            };
            foreach (var offer in Offer.All)
                builders[offer.Type] = (parent, services, panels) => new UIDiscount(parent, services, panels, offer);
            return builders;
        }
    }

    public static void RegisterIn(Resources resources, GameServices services, UIManager panels)
    {
        foreach (var (type, build) in Builders)
            resources.Register(UIManager.GetUIPath(type), new Template(parent => build(parent, services, panels)));
    }
}
