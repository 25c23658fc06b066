namespace TessellaQuest.Runtime;

/// <summary>The orthographic camera: it looks at the origin, and its picture is portrait in any window.</summary>
public sealed class Camera
{
    public const float Aspect = 9f / 16;

    float halfHeight = 10;

    /// <summary>The part of the world that shows, in units.</summary>
    public Vector2 Size => new Vector2(Aspect, 1) * (2 * halfHeight);

    /// <summary>The scene's full-screen ripple, if it has one.</summary>
    public Ripple? Ripple { get; set; }

    /// <summary>Widens the view, if need be, so that at least this many units show across.</summary>
    public void ShowAtLeast(float width) => halfHeight = Math.Max(halfHeight, width / (2 * Aspect));

    /// <summary>The world point at a screen point, given in fractions of the picture from its top left.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => new Vector2(screen.X - 0.5f, 0.5f - screen.Y) * Size;

    public Vector2 WorldToScreen(Vector2 world) => new(0.5f + world.X / Size.X, 0.5f - world.Y / Size.Y);

    internal Matrix3x2 WorldToPixels(Rect viewport) =>
        Matrix3x2.CreateScale(viewport.Size / Size * new Vector2(1, -1)) * Matrix3x2.CreateTranslation(viewport.Center);
}
