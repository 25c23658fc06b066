/*
 * Checks drawing by reading the draw list that stage.Draw returns, not by comparing pictures. Each
 * test builds a small scene on its own stage, draws it and looks at vertices, batches or covered
 * area. A plain picture is one quad of four vertices and six indices, which is what the index
 * arithmetic relies on. Area sums the triangles for the tests of masks and fills.
 */
namespace TessellaQuest.Tests.Runtime;

public sealed class DrawingTests
{
    const string Cookie = "Prefabs/Cookies/f0";
    const string Panel = "Textures/ui/panel";

    readonly Stage stage = Stages.Create();

    [Fact]
    public void PicturesAreDrawnByLayerThenOrderThenPlaceInTheHierarchy()
    {
        // Each mark is stored in the red channel, so the drawn order can be read back from the
        // first vertex of each quad.
        var dimming = Marked(stage.Scene, 5);
        (dimming.Layer, dimming.Order) = (SortingLayer.UI, 29);
        var cell = Marked(stage.Scene, 2);
        cell.Order = 5;
        Marked(cell, 3);
        Marked(cell, 1).Order = -1;
        var lifted = Marked(cell, 6);
        (lifted.Layer, lifted.Order) = (SortingLayer.UI, 30);
        Marked(cell, 4).Layer = SortingLayer.FX;
        Marked(stage.Scene, 0).Order = -3;
        Marked(new SceneObject(cell) { Active = false }, 9);
        Marked(new SceneObject(cell) { Alpha = 0 }, 9);

        // Mark 3 has order 0 but follows its parent 2, which has 5, so a child's order builds on
        // its parent's. The two objects marked 9, one inactive and one fully transparent, must
        // give no quad.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], stage.Draw().Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color.R));

        static Image Marked(SceneObject parent, int mark) => new(parent, Cookie) { Color = new Color(mark, 0, 0) };
    }

    [Fact]
    public void OnlyAnotherAtlasOrClipStartsABatch()
    {
        var canvas = new Canvas(stage.Scene, SortingLayer.UI);
        _ = new Image(canvas, Cookie);
        _ = new ParticleEffect(new Widget(canvas) { Alpha = 0.5f }, new Emitter(Cookie) { Blend = Blend.Additive });
        _ = new Image(canvas, Panel);
        _ = new Image(new Widget(canvas) { Size = new(40, 20), ClipsChildren = true }, Panel);

        var list = stage.Draw();
        // The cookie and the additive particle share one batch of two quads. Each panel is drawn
        // as nine quads, and the second needs its own batch for its clip.
        Assert.Equal([2, 9, 9], list.Batches.ToArray().Select(batch => batch.IndexCount / 6));
        // Vertex 4 opens the particle's quad. Its colour is scaled by the alpha of 0.5 and its own
        // alpha is 0, so additive blending needs no separate batch.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0), list.Vertices[4].Color);
        Assert.Equal(list.Viewport, list.Batches[1].Clip);
        Assert.Equal(new Vector2(40, 20), Vector2.Round(list.Batches[2].Clip.Size));
    }

    [Fact]
    public void APictureThatBorrowsAMaskIsCutToItWhereverItsOwnerLies()
    {
        var (kept, lifted) = (new Picture(stage.Scene, Cookie), new Picture(stage.Scene, Cookie));
        // The two pictures are alike, so half the total is the area of one.
        var whole = Area(stage.Draw()) / 2;

        // Its owner comes later in the hierarchy, so that it places the mask after the borrower is met.
        var mask = new ClipMask();
        mask.Add(new Rect(new Vector2(-10), new Vector2(0, 10)));
        _ = new SceneObject(stage.Scene) { Mask = mask };
        (kept.BorrowedMask, lifted.BorrowedMask, lifted.Layer) = (mask, mask, SortingLayer.UI);

        // Without any cutting the ratio would be 2; the masks take away half a picture in all.
        Assert.Equal(1.5, Area(stage.Draw()) / whole, 0.001);
    }

    [Theory]
    [InlineData(FillMode.Linear, 0.05f)]
    [InlineData(FillMode.Linear, 0.6f)]
    [InlineData(FillMode.Radial, 0.25f)]
    [InlineData(FillMode.Radial, 0.875f)]
    public void AFilledImageCoversItsShareOfTheWidget(FillMode mode, float fill)
    {
        var canvas = new Canvas(stage.Scene, SortingLayer.UI);
        _ = new Image(canvas, Panel) { Size = new(200), FillMode = mode, Fill = fill };

        // For example, a linear fill of 0.05 must cover 2,000 of the 40,000 square units.
        Assert.Equal(fill, Area(stage.Draw()) / (200 * 200), 0.001);
    }

    [Fact]
    public void AnAnimatorMovesThePictureThroughItsStatesButNotTheObject()
    {
        var picture = new Picture(stage.Scene, Cookie);
        var animator = new Animator(picture, new AnimatorController
        {
            ["hop"] = new(1, new Motion { X = [(0, 0), (1, 4, Ease.Linear)] }) { Next = "rest" },
            ["rest"] = AnimationState.Still,
        });
        var home = Left();

        animator.Play("hop");
        // Half of the one-second hop has passed after 30 steps, so the picture is at 2 of its 4
        // units. The object's own Position stays zero, because the motion affects only the
        // drawing.
        stage.Step(30);
        Assert.Equal(2 * Sprite.PointsPerUnit, Left() - home, 0.01);
        Assert.Equal(Vector2.Zero, picture.Position);

        // In total 70 steps pass the end of the hop, and the resting state puts the picture back.
        stage.Step(40);
        Assert.Equal(home, Left());

        float Left() => stage.Draw().Vertices[0].Position.X;
    }

    static double Area(DrawList list)
    {
        var corners = list.Indices.ToArray().Select(index => list.Vertices[index].Position);
        // Half the cross product of two sides is a triangle's area. Overlapping triangles are
        // counted separately.
        return corners.Chunk(3).Sum(at => Math.Abs(Vector2.Cross(at[1] - at[0], at[2] - at[0])) / 2);
    }
}
