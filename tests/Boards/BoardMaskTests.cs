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

    /// <summary>
    /// The crust turns round a hole's corner on a quarter circle, whose centre lies this far into the hole from either
    /// side, in hundredths of a cell, as map_bar.svg draws it.
    /// </summary>
    const float TurnInset = 17;

    /// <summary>From that centre, how far the crust's light part and its dark rim reach toward the corner.</summary>
    const float LightReach = 15.75f, RimReach = 18;

    const float Tolerance = 0.01f;

    [Theory]
    [InlineData("inside a cell", 1.0, 1.0, 0f, false, 1.0, 0)]
    [InlineData("across two rows whose runs differ", 0.5, 2.0, 0f, false, 1.0, 0)]
    [InlineData("across a stepped edge", 0.5, 0.0, 0f, false, 0.5, 1)]
    [InlineData("diagonally past a step", 0.5, 0.5, 0f, false, 0.75, 1)]
    [InlineData("turned, over a corner of the hole", 1.5, 1.5, 45f, false, 0.75, 1)]
    [InlineData("on the hole", 2.0, 1.0, 0f, false, 0.0, 4)]
    [InlineData("half over the frame", -0.5, 2.0, 0f, false, 0.5, 0)]
    [InlineData("turned, wholly over the frame", 1.0, 4.2, 30f, false, 0.0, 0)]
    [InlineData("lifted above the mask, as a flight", -0.5, 2.0, 0f, true, 1.0, 0)]
    public void APieceShowsOnlyInsideTheCellsAndUpToTheCrust(
        string how, double row, double column, float turn, bool lifted, double shown, int bareCorners)
    {
        var play = Play.Open(Outline);
        var place = play.At(0, 0).LocalPosition + new Vector2((float)column, -(float)row) * Board.NodeSize;
        var whole = Drawn(play, place, turn, lifted, masked: false);
        var cut = Drawn(play, place, turn, lifted, masked: true);

        // Where the crust turns round a hole's corner, the piece shows in the corner up to the crust's edge.
        var bareShare = bareCorners * TurnInset * TurnInset * (1 - MathF.PI / 4) / 100 / 100;
        Assert.True(Math.Abs(Area(cut) / Area(whole) - shown - bareShare) < 5e-4, how);
        var (origin, first, second) = (whole[0], whole[1], whole[2]);
        foreach (var corner in cut)
        {
            // The place in the atlas goes with the place on the screen as it does in the whole picture.
            var (x, y) = Solve(first.Position - origin.Position, second.Position - origin.Position,
                corner.Position - origin.Position);
            var expected = origin.Uv + x * (first.Uv - origin.Uv) + y * (second.Uv - origin.Uv);
            Assert.True(Vector2.Distance(expected, corner.Uv) < 1e-5, how);
            Assert.True(lifted || IsInsideBoard(play, corner.Position), how);
        }

        Assert.All(BareBoard(play), point => Assert.True(Covers(cut, point) || !Covers(whole, point), how));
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
            Assert.All(corners, corner => Assert.True(IsInsideBoard(play, corner.Position), how));
            drawnCorners += corners.Length;
        }

        Assert.DoesNotContain(".", play.Picture);
        Assert.True(drawnCorners > 0, how);
    }

    [Theory]
    [InlineData("out of a spawner under a stone", "S1 / .", 0, 0)]
    [InlineData("out of a spawner under a wall", "R / .", 0, 0)]
    [InlineData("out of a portal under a wall", "R . / . #", 0, 0)]
    [InlineData("into a portal over a cell", "# . / . R", 1, 1)]
    public void APieceThatPassesOverACellFromNowhereNeverShowsOverIt(string how, string picture, int row, int column)
    {
        var play = Play.Open(picture, level =>
        {
            if (how.Contains("wall"))
                level.Walls.Add((new Cell(0, 0), new Cell(1, 0)));
            if (how.Contains("portal"))
                level.Portals.Add((new Cell(0, 1), new Cell(1, 0)));
            level.Spawners.Add(how.Contains("spawner") ? new Cell(1, 0) : new Cell(0, 1));
        });
        var passed = play.At(row, column);
        var drawnCorners = 0;
        for (var frame = 0; frame < 4 * Stage.FramesPerSecond; frame++)
        {
            play.Game.Step();
            foreach (var item in play.State.Items.Where(item => item.Dropping))
            {
                Assert.Equal(1f, item.Alpha);
                var corners = PiecesDrawn(play, item);
                var middles = corners.Chunk(3).Select(triangle =>
                    (triangle[0].Position + triangle[1].Position + triangle[2].Position) / 3);
                Assert.All(middles, middle => Assert.False(IsInside(play, passed, middle, -Tolerance), how));
                drawnCorners += corners.Length;
            }
        }

        Assert.DoesNotContain(".", play.Picture);
        Assert.True(drawnCorners > 0, how);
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

    /// <summary>
    /// The corners of the triangles that the pieces, or one of them, and what they carry draw, and nothing else. The
    /// masks stay, for those that pieces borrow.
    /// </summary>
    static Vertex[] PiecesDrawn(Play play, Item? only = null)
    {
        for (SceneObject keep = play.State; keep.Parent is { } parent; keep = parent)
        {
            foreach (var other in parent.Children)
                other.Active = other == keep;
        }

        foreach (var child in play.State.Children)
            child.Active = child is Node;
        foreach (var child in play.State.Nodes.SelectMany(node => node.Children))
            child.Active = child is Item item ? only is null || item == only : child.Mask is not null;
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

    /// <summary>Inside a cell, or in a hole's bare corner short of the crust's light part.</summary>
    static bool IsInsideBoard(Play play, Vector2 pixel) =>
        play.State.Nodes.Any(node => node.CanStoreItem && IsInside(play, node, pixel, Tolerance)) ||
        CrustTurns(play).Any(turn => turn.Holds(pixel, LightReach, Tolerance));

    /// <summary>Points of bare board in the holes' corners, beyond the crust's dark rim, a fifth of a pixel apart.</summary>
    static IEnumerable<Vector2> BareBoard(Play play) =>
        from turn in CrustTurns(play)
        from x in Enumerable.Range(0, 40)
        from y in Enumerable.Range(0, 40)
        let point = Vector2.Lerp(turn.Corner, turn.Centre, new Vector2(x, y) / 40)
        where turn.Holds(point, RimReach, 0)
        select point;

    /// <summary>Whether a pixel lies in a cell's square, widened by a margin in pixels.</summary>
    static bool IsInside(Play play, Node node, Vector2 pixel, float margin)
    {
        var half = new Vector2(Board.NodeSize / 2);
        return IsBetween(ToPixels(play, node.ToWorld(-half)), ToPixels(play, node.ToWorld(half)), pixel, margin);
    }

    static bool IsBetween(Vector2 first, Vector2 second, Vector2 pixel, float margin)
    {
        var (min, max) = (Vector2.Min(first, second), Vector2.Max(first, second));
        return pixel.X > min.X - margin && pixel.Y > min.Y - margin && pixel.X < max.X + margin &&
            pixel.Y < max.Y + margin;
    }

    /// <summary>
    /// Where the crust turns round a hole's corner: where open cells lie across the hole's upper or lower side and
    /// across its left or right side next to that corner.
    /// </summary>
    static IEnumerable<CrustTurn> CrustTurns(Play play)
    {
        foreach (var hole in play.State.Nodes.Where(node => !node.CanStoreItem))
        {
            foreach (var (rows, columns) in new[] { (1, -1), (1, 1), (-1, -1), (-1, 1) })
            {
                if (hole.Offset(rows, 0) is not { CanStoreItem: true } ||
                    hole.Offset(0, columns) is not { CanStoreItem: true })
                {
                    continue;
                }

                var outward = new Vector2(columns, -rows) * Board.NodeSize / 2;
                var corner = ToPixels(play, hole.ToWorld(outward));
                var centre = ToPixels(play, hole.ToWorld(outward * (1 - (TurnInset / 50))));
                yield return new CrustTurn(corner, centre, Math.Abs(centre.X - corner.X) / TurnInset);
            }
        }
    }

    static bool Covers(Vertex[] corners, Vector2 point) => corners.Chunk(3).Any(triangle =>
    {
        var (a, b, c) = (triangle[0].Position, triangle[1].Position, triangle[2].Position);
        var (first, second, third) = (Vector2.Cross(b - a, point - a), Vector2.Cross(c - b, point - b),
            Vector2.Cross(a - c, point - c));
        return (first >= 0 && second >= 0 && third >= 0) || (first <= 0 && second <= 0 && third <= 0);
    });

    static Vector2 ToPixels(Play play, Vector2 world) => play.Game.Stage.Camera.WorldToScreen(world) * Screen.Size;

    /// <summary>A hole's corner round which the crust turns, in pixels, with a hundredth of a cell.</summary>
    readonly record struct CrustTurn(Vector2 Corner, Vector2 Centre, float Hundredth)
    {
        /// <summary>Whether a pixel lies in the corner, farther from the turn's centre than a reach.</summary>
        public bool Holds(Vector2 pixel, float reach, float margin) =>
            IsBetween(Corner, Centre, pixel, margin) && Vector2.Distance(pixel, Centre) > reach * Hundredth - margin;
    }

    /// <summary>The shares of two edges that add up to the point.</summary>
    static (float, float) Solve(Vector2 first, Vector2 second, Vector2 point)
    {
        var determinant = Vector2.Cross(first, second);
        return (Vector2.Cross(point, second) / determinant, Vector2.Cross(first, point) / determinant);
    }
}
