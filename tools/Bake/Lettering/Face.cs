namespace TessellaQuest.Bake.Lettering;

/// <summary>One weight of the lettering: the pens that draw the centre lines, and the spacing to suit.</summary>
sealed record Face(string Name, float Pen, float Gap, float Space, float EdgePen, float Drop, int[] Sizes)
{
    public bool HasEdge => EdgePen > 0;

    /// <summary>How tall a capital looks: the pen reaches past both ends of the centre line.</summary>
    public float InkHeight => Typeface.CapHeight + Pen;

    /// <summary>The distance from the start of a glyph's advance to its centre line.</summary>
    public float Lead(Glyph glyph) => (Pen + Gap) / 2 + glyph.Left;

    public float Advance(Glyph glyph) => Lead(glyph) + glyph.Bounds.Right + glyph.Right + (Pen + Gap) / 2;
}
