using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Tests.Boards;

public sealed class BoardMaskTests
{
    const string Cookie = "Prefabs/Cookies/f0";

    // Nothing else on the board is drawn at this fade, so it marks the picture under test.
    const float Mark = 0.375f;

    // The outline steps in at the top left and at the bottom right, and a hole stands inside it.
    const string Outline = "# . . . / . . . . / . # . . / . . . #";

    static readonly Rect Screen = new(Vector2.Zero, new Vector2(540, 960));

    [Theory]
    [InlineData("inside a cell", 1.0, 1.0, 0f, false, 1.0)]
    [InlineData("across two rows whose runs differ", 0.5, 2.0, 0f, false, 1.0)]
    [InlineData("across a stepped edge", 0.5, 0.0, 0f, false, 0.5)]
    [InlineData("diagonally past a step", 0.5, 0.5, 0f, false, 0.75)]
    [InlineData("turned, over a corner of the hole", 1.5, 1.5, 45f, false, 0.75)]
    [InlineData("on the hole", 2.0, 1.0, 0f, false, 0.0)]
    [InlineData("half over the frame", -0.5, 2.0, 0f, false, 0.5)]
    [InlineData("turned, wholly over the frame", 1.0, 4.2, 30f, false, 0.0)]
    [InlineData("lifted above the mask, as a flight", -0.5, 2.0, 0f, true, 1.0)]
    public void APieceShowsOnlyInsideTheCells(
        string how, double row, double column, float turn, bool lifted, double shown)
    {
        var play = Play.Open(Outline);
        var place = play.At(0, 0).LocalPosition + new Vector2((float)column, -(float)row) * Board.NodeSize;
        var whole = Drawn(play, place, turn, lifted, masked: false);
        var cut = Drawn(play, place, turn, lifted, masked: true);

        Assert.Equal((how, shown), (how, Math.Round(Area(cut) / Area(whole), 4)));
        var (origin, first, second) = (whole[0], whole[1], whole[2]);
        foreach (var corner in cut)
        {
            // The place in the atlas goes with the place on the screen as it does in the whole picture.
            var (x, y) = Solve(first.Position - origin.Position, second.Position - origin.Position,
                corner.Position - origin.Position);
            var expected = origin.Uv + x * (first.Uv - origin.Uv) + y * (second.Uv - origin.Uv);
            Assert.True(Vector2.Distance(expected, corner.Uv) < 1e-5, how);
            Assert.True(lifted || IsInsideCells(play, corner.Position), how);
        }
    }

    [Theory]
    [InlineData("from a spawner under a hole, and aside past a step", "# . / . .", false)]
    [InlineData("through a portal out of the board and back", "R # . / G # .", true)]
    public void ARefillingPieceDrawsNothingOutsideTheCells(string how, string picture, bool portal)
    {
        var play = Play.Open(picture, level =>
        {
            if (portal)
                level.Portals.Add((new Cell(1, 0), new Cell(0, 2)));
            else
                level.Spawners.AddRange([new Cell(1, 0), new Cell(0, 1)]);
        });
        var drawnCorners = 0;
        for (var frame = 0; frame < 4 * Stage.FramesPerSecond; frame++)
        {
            play.Game.Step();
            var corners = PiecesDrawn(play);
            Assert.All(corners, corner => Assert.True(IsInsideCells(play, corner.Position), how));
            drawnCorners += corners.Length;
        }

        Assert.DoesNotContain(".", play.Picture);
        Assert.True(drawnCorners > 0, how);
    }

    [Theory]
    [InlineData("# / .", 1f)]
    [InlineData("S1 / .", 0f)]
    public void ANewPieceFadesInOnlyWhereItPassesOverACell(string picture, float alpha)
    {
        var play = Play.Open(picture, level => level.Spawners.Add(new Cell(1, 0)));
        play.Until(() => play.At(1, 0).Item is { Dropping: true });
        Assert.Equal(alpha, play[1, 0].Alpha, 0.2f);
    }

    static Vertex[] Drawn(Play play, Vector2 place, float turn, bool lifted, bool masked)
    {
        var holder = new SceneObject(play.State)
        {
            LocalPosition = place,
            Rotation = turn,
            Layer = lifted ? SortingLayer.UI : null,
            ShowsInsideMask = masked,
        };
        var picture = new Picture(holder, Cookie) { Alpha = Mark };
        picture.Scale = new Vector2(Board.NodeSize) / picture.Sprite.WorldSize;
        var list = Draw(play);
        holder.Destroy();
        return [.. list.Indices.ToArray().Select(index => list.Vertices[index]).Where(corner => corner.Color.A == Mark)];
    }

    /// <summary>The corners of the triangles that the pieces and what they carry draw, and nothing else.</summary>
    static Vertex[] PiecesDrawn(Play play)
    {
        for (SceneObject keep = play.State; keep.Parent is { } parent; keep = parent)
        {
            foreach (var other in parent.Children)
                other.Active = other == keep;
        }

        foreach (var child in play.State.Children)
            child.Active = child is Node;
        foreach (var child in play.State.Nodes.SelectMany(node => node.Children))
            child.Active = child is Item;
        var list = Draw(play);
        return [.. list.Indices.ToArray().Select(index => list.Vertices[index])];
    }

    static DrawList Draw(Play play)
    {
        var list = new DrawList();
        play.Game.Stage.Draw(list, Screen);
        return list;
    }

    static double Area(Vertex[] corners) => corners.Chunk(3).Sum(triangle =>
        Math.Abs(Vector2.Cross(triangle[1].Position - triangle[0].Position, triangle[2].Position - triangle[0].Position))
        / 2);

    static bool IsInsideCells(Play play, Vector2 pixel)
    {
        const float Tolerance = 0.01f;
        var half = new Vector2(Board.NodeSize / 2);
        return play.State.Nodes.Where(node => node.CanStoreItem).Any(node =>
        {
            var (first, second) = (ToPixels(play, node.ToWorld(-half)), ToPixels(play, node.ToWorld(half)));
            var (min, max) = (Vector2.Min(first, second), Vector2.Max(first, second));
            return pixel.X > min.X - Tolerance && pixel.Y > min.Y - Tolerance && pixel.X < max.X + Tolerance &&
                pixel.Y < max.Y + Tolerance;
        });
    }

    static Vector2 ToPixels(Play play, Vector2 world) => play.Game.Stage.Camera.WorldToScreen(world) * Screen.Size;

    /// <summary>The shares of two edges that add up to the point.</summary>
    static (float, float) Solve(Vector2 first, Vector2 second, Vector2 point)
    {
        var determinant = Vector2.Cross(first, second);
        return (Vector2.Cross(point, second) / determinant, Vector2.Cross(first, point) / determinant);
    }
}
