using TessellaQuest.Game.Scenes.Effects;
using TessellaQuest.Game.Scenes.Scenery;

namespace TessellaQuest.Game.Scenes;

/// <summary>The resources that are made in code rather than baked, under their resource paths.</summary>
static class Templates
{
    /// <summary>Each is a <see cref="Template"/> or an <see cref="AnimatorController"/>.</summary>
    static IEnumerable<(string Path, object Resource)> All =>
    [
        .. BoardTemplates.All,
        .. LessonTemplates.All,
        .. EffectTemplates.All,
        .. SceneryTemplates.All,
    ];

    /// <summary>The paths as the resource list gives them, with an extension that tells their kind.</summary>
    public static IEnumerable<string> ListedPaths =>
        All.Select(entry => entry.Path + (entry.Resource is AnimatorController ? ".controller" : ".prefab"))
            .Concat(PanelTemplates.Paths.Select(path => path + ".prefab"));

    public static void RegisterIn(Resources resources)
    {
        foreach (var (path, resource) in All)
            resources.Register(path, resource);
    }
}
