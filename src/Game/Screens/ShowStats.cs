/*
 * Counts calls to Draw and, once more than half a second has passed on the wall clock, writes the
 * average rate and starts a new count.
 */
using TessellaQuest.Game.Screens.Framework;

namespace TessellaQuest.Game.Screens;

/// <summary>
/// The frame-rate display. It counts pictures by the wall clock, since the steps always keep their rate.
/// </summary>
sealed class ShowStats : Widget
{
    const float MeasuringSeconds = 0.5f;

    readonly Label text;
    long since;
    int frames;

    public ShowStats(Stage stage) : base(new Canvas(stage.Root, SortingLayer.Overlay))
    {
        // Half the camera's size in points, negated, is the bottom left corner, and the text
        // starts 8 points in and 12 up.
        var corner = stage.Camera.Size * Sprite.PointsPerUnit / -2 + new Vector2(8, 12);
        text = this.AddLabel("", TextStyle.Count with { Fill = new(1, 1, 0) }, 11, corner, alignment: Alignment.Left);
        since = stage.WallClock.GetTimestamp();
    }

    protected override void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        frames++;
        var seconds = Stage.WallClock.GetElapsedTime(since).TotalSeconds;
        if (seconds <= MeasuringSeconds)
            return;
        // The cast drops the fraction: 31 pictures in 0.52 seconds give 59.6, shown as 59.
        text.Text = $"FPS {(int)(frames / seconds)}";
        (since, frames) = (Stage.WallClock.GetTimestamp(), 0);
    }
}
