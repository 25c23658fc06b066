/*
 * Pairs two resource paths with templates that build animated skeletons, each template closing
 * over data that is made afresh when All is read and then shared by its instances.
 */
using TessellaQuest.Game.Screens;
using TessellaQuest.Game.Screens.Map;
using TessellaQuest.Game.Screens.Splash;

namespace TessellaQuest.Game.Scenes.Scenery;

/// <summary>The moving pictures of the title screen and the map.</summary>
static class SceneryTemplates
{
    const string TitleSkin = "default";

    public static IEnumerable<(string Path, object Resource)> All =>
    [
        (ChapterPicture.ImageGroup, ChapterPictures()),
        (UISplash.Scenery, Title()),
    ];

    static Template ChapterPictures()
    {
        // Zip matches chapters and vignettes by position and stops at the shorter list, so a new
        // chapter needs its vignette at the same index.
        var data = Diorama.Of(Chapters.All.Select(chapter => chapter.KinemoSkinName).Zip(Vignettes.All));
        return parent => new Skeleton(parent, data);
    }

    static Template Title()
    {
        var data = Diorama.Of([(TitleSkin, TitleScene.Props)]);
        return parent =>
        {
            var scene = new Skeleton(parent, data) { Skin = TitleSkin, Layer = SortingLayer.Background };
            scene.SetAnimation(Diorama.Animation, loop: true);
            return scene;
        };
    }
}
