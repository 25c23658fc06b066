using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Screens.Map;
using TessellaQuest.Game.Screens.Shop;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Scenes;

/// <summary>The managed panels. Unlike other templates, they are built with the game's services.</summary>
static class PanelTemplates
{
    delegate SceneObject Builder(SceneObject parent, GameServices services, UIManager panels);

    public static IEnumerable<string> Paths => Builders().Keys.Select(UIManager.GetUIPath);

    public static void RegisterIn(Resources resources, GameServices services, UIManager panels)
    {
        foreach (var (type, build) in Builders())
            resources.Register(UIManager.GetUIPath(type), new Template(parent => build(parent, services, panels)));
    }

    static Dictionary<UIType, Builder> Builders()
    {
        var builders = new Dictionary<UIType, Builder>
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
