/*
 * Describes how a thing departs from rest, as a value to blend or turn into a matrix.
 */
namespace TessellaQuest.Runtime;

/// <summary>An offset, a scale, a rotation in degrees anticlockwise, and a fade.</summary>
public readonly record struct Pose(Vector2 Offset, Vector2 Scale, float Rotation, float Alpha)
{
    public static Pose Rest => new(Vector2.Zero, Vector2.One, 0, 1);

    public Matrix3x2 Matrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            // Scales, then turns, then moves: at 90 degrees and scale 1, the point (1, 0) lands on
            // (0, 1) plus the offset.
            return new Matrix3x2(Scale.X * cos, Scale.X * sin, -Scale.Y * sin, Scale.Y * cos, Offset.X, Offset.Y);
        }
    }

    /// <summary>
    /// Angles blend as plain numbers: halfway from 350 to 10 is 180, not 0.
    /// </summary>
    public static Pose Lerp(Pose from, Pose to, float t) => new(
        Vector2.Lerp(from.Offset, to.Offset, t),
        Vector2.Lerp(from.Scale, to.Scale, t),
        float.Lerp(from.Rotation, to.Rotation, t),
        float.Lerp(from.Alpha, to.Alpha, t));
}
