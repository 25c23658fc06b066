/*
 * Cross-fades two pictures of the canvas's full size. The front one holds the current chapter, and
 * the one behind is active only while a fade runs, to show the land being left.
 */
using TessellaQuest.Game.Screens.Framework;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>The land behind the map, which melts into the next as the chapters turn.</summary>
sealed class ChapterBackdrop
{
    const float FadeTime = 0.3f;

    readonly Image behind;
    readonly Image front;

    public ChapterBackdrop(SceneObject parent, int chapter)
    {
        var canvas = new Canvas(parent, SortingLayer.Background);
        behind = canvas.AddImage(Chapters.All[chapter].Backdrop, size: canvas.Size);
        front = canvas.AddImage(Chapters.All[chapter].Backdrop, size: canvas.Size);
        behind.Active = false;
    }

    public void FadeTo(int chapter)
    {
        // The old picture must move to the back before the front takes the new one, or there would
        // be nothing to fade from.
        behind.Show(front.Sprite!.Path);
        front.Show(Chapters.All[chapter].Backdrop);
        (behind.Active, front.Alpha) = (true, 0);
        // Stops a fade still under way, which would otherwise go on driving the same alpha.
        front.KillTweens();
        front.FadeTo(1, FadeTime, Ease.Linear).OnComplete(() => behind.Active = false);
    }
}
