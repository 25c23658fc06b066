namespace TessellaQuest.Runtime;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new((rgb >> 16) / 255f, (rgb >> 8 & 0xff) / 255f, (rgb & 0xff) / 255f);

    public Color Faded(float alpha) => this with { A = A * alpha };
}
