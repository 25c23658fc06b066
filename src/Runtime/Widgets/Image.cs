namespace TessellaQuest.Runtime;

/// <summary>A sprite stretched over a widget (nine-sliced where it has borders), or a plain colour.</summary>
public class Image : Widget
{
    /// <summary>Shows the sprite at its own size until <see cref="Widget.Size"/> is set.</summary>
    public Image(SceneObject parent, string? path) : base(parent)
    {
        Sprite = path is null ? null : Stage.Resources.Get<Sprite>(path);
        Size = Sprite?.Size ?? default;
    }

    public Sprite? Sprite { get; private set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The share of the image that shows, from 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>Changes the sprite and keeps the size.</summary>
    public void Show(string path) => Sprite = Stage.Resources.Get<Sprite>(path);

    protected internal override void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        if (Fill <= 0)
            return;
        if (FillMode == FillMode.Radial && Fill < 1)
            DrawSector(list, transform, Color.Faded(alpha));
        else
            DrawSlices(list, transform, Color.Faded(alpha));
    }

    void DrawSlices(DrawList list, in Matrix3x2 transform, Color color)
    {
        var (border, own) = (Sprite?.Border ?? default, Sprite?.Size ?? Vector2.One);
        var (low, high) = (new Vector2(border.X, border.W), new Vector2(border.Z, border.Y));

        // An image smaller than its borders shrinks them rather than fold over.
        var room = Size / Vector2.Max(low + high, new Vector2(0.001f));
        var shrink = Math.Min(1, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [Bounds.Min, Bounds.Min + low * shrink, Bounds.Max - high * shrink, Bounds.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, low / own, Vector2.One - high / own, Vector2.One];
        var filledTo = Bounds.Min.X + Size.X * Fill;
        for (var x = 0; x < 3; x++)
        {
            var right = Math.Min(cuts[x + 1].X, filledTo);
            if (right <= cuts[x].X)
                continue;
            var partRight = float.Lerp(parts[x].X, parts[x + 1].X, (right - cuts[x].X) / (cuts[x + 1].X - cuts[x].X));
            for (var y = 0; y < 3; y++)
            {
                var place = new Rect(new(cuts[x].X, cuts[y].Y), new(right, cuts[y + 1].Y));
                var part = new Rect(new(parts[x].X, parts[y].Y), new(partRight, parts[y + 1].Y));
                if (place.Size.Y > 0)
                    list.Add(Sprite, place, part, transform, color);
            }
        }
    }

    /// <summary>A fan from the centre to the rim, with a corner at every eighth of a turn.</summary>
    void DrawSector(DrawList list, in Matrix3x2 transform, Color color)
    {
        var count = (int)MathF.Ceiling(Fill * 8) + 2;
        Span<Vector2> corners = stackalloc Vector2[count];
        Span<Vector2> fractions = stackalloc Vector2[count];
        (corners[0], fractions[0]) = (Vector2.Zero, new Vector2(0.5f));
        for (var index = 1; index < count; index++)
        {
            var (x, y) = MathF.SinCos(Math.Min((index - 1) / 8f, Fill) * MathF.Tau);
            var rim = new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
            (corners[index], fractions[index]) = (rim * Size, rim + new Vector2(0.5f));
        }

        list.AddFan(Sprite, corners, fractions, transform, color);
    }
}
