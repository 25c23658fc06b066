/*
 * Checks that the looping scenery has no visible seam, by comparing every prop's pose at the start
 * of the animation with its pose just before the end.
 */
using TessellaQuest.Game.Scenes.Scenery;

namespace TessellaQuest.Tests.Scenes;

public sealed class SceneryTests
{
    [Fact]
    public void EveryPropEndsTheLoopWhereItBegan()
    {
        var scenes = Vignettes.All.Append(TitleScene.Props).Select((props, index) => ($"scene{index}", props));
        var animation = Diorama.Of(scenes).Animations[Diorama.Animation];

        Assert.NotEmpty(animation);
        Assert.All(animation.Values, motion =>
        {
            var (first, last) = (motion.At(0), motion.At(animation.Duration - 0.0001f));
            Assert.Equal(first.Alpha, last.Alpha, 0.01f);

            // What has faded out or shrunk to nothing may go back to its start unseen.
            if (first.Alpha == 0 || first.Scale == Vector2.Zero)
                return;
            // Moving the point (1, 1) through both matrices catches a difference in place, turn or
            // scale with one distance.
            var gap = Vector2.Transform(Vector2.One, first.Matrix) - Vector2.Transform(Vector2.One, last.Matrix);
            Assert.InRange(gap.Length(), 0, 0.01f);
        });
    }
}
