namespace TessellaQuest.Game.Scenes.Scenery;

/// <summary>
/// The scenery's motions. Each repeats a whole number of times in the loop, so that it has no seam, and its phase
/// (0 to 1) is how far into a repeat it begins. Distances are in points, with y running down.
/// </summary>
static class Loops
{
    public const float Seconds = 24;

    /// <summary>Turns clockwise.</summary>
    public static Motion Spin(int turns) => new() { Rotation = [(0, 0), (Seconds, -360 * turns, Ease.Linear)] };

    public static Motion Sway(float degrees, int times, float phase = 0) =>
        new() { Rotation = Wave(-degrees, degrees, times, phase) };

    /// <summary>Rides up and down, rocking a quarter of a beat behind.</summary>
    public static Motion Bob(float height, float degrees, int times, float phase = 0) =>
        Sway(degrees, times, phase) with { Y = Wave(-InUnits(height), InUnits(height), times, phase + 0.25f) };

    /// <summary>Wanders round a figure of eight.</summary>
    public static Motion Wander(float width, float height, int times, float phase = 0) => new()
    {
        X = Wave(-InUnits(width), InUnits(width), times, phase),
        Y = Wave(-InUnits(height), InUnits(height), 2 * times, 2 * phase + 0.25f),
    };

    public static Motion Flutter(float width, float height, float phase) =>
        Wander(width, height, 3, phase) with { ScaleX = Wave(1, 0.45f, 60, phase) };

    public static Motion Soar(float phase) => Wander(18, 4, 2, phase) with { ScaleY = Wave(1.2f, 0.3f, 20, phase) };

    public static Motion Glimmer(float phase) => Wander(14, 7, 2, phase) with { Alpha = Wave(0.25f, 1, 10, phase) };

    /// <summary>A beam that goes round, seen from the side.</summary>
    public static Motion Sweep(int times) => new() { ScaleX = Wave(1, -1, times, 0) };

    public static Motion Twinkle(float phase) => new()
    {
        Scale = Repeat([(0, 0), (0.3f, 1), (0.6f, 0), (1, 0)], 9, phase),
        Rotation = Repeat([(0, 20), (1, -50, Ease.Linear)], 9, phase),
    };

    /// <summary>Fades in, travels and fades out, again and again.</summary>
    public static Motion Travel(float x, float y, int times, float phase = 0) => new()
    {
        X = Repeat([(0, 0), (1, InUnits(x), Ease.Linear)], times, phase),
        Y = Repeat([(0, 0), (1, InUnits(-y), Ease.Linear)], times, phase),
        Alpha = Repeat([(0, 0), (0.15f, 1), (0.65f, 1), (1, 0)], times, phase),
    };

    /// <summary>Travels and swells, as smoke does.</summary>
    public static Motion Billow(float x, float y, int times, float phase) =>
        Travel(x, y, times, phase) with { Scale = Repeat([(0, 0.3f), (1, 1, Ease.OutSine)], times, phase) };

    /// <summary>Is thrown up and aside, tumbling, and fades as it falls.</summary>
    public static Motion Toss(float x, float height, int times, float phase) => Travel(x, 0, times, phase) with
    {
        Y = Repeat([(0, 0), (0.5f, InUnits(height), Ease.OutQuad), (1, 0, Ease.InQuad)], times, phase),
        Rotation = Repeat([(0, 0), (1, -3 * x, Ease.Linear)], times, phase),
    };

    public static Motion Hop(float height, int times) => new()
    {
        Y = Repeat([(0, 0), (0.5f, 0), (0.7f, InUnits(height), Ease.OutQuad), (0.9f, 0, Ease.InQuad)], times, 0),
        ScaleY = Repeat([(0, 1), (0.3f, 1), (0.48f, 0.88f), (0.62f, 1.1f), (0.92f, 0.92f), (1, 1)], times, 0),
    };

    static float InUnits(float points) => points / Sprite.PointsPerUnit;

    static Keyframe[] Wave(float from, float to, int times, float phase) =>
        Repeat([(0, from), (0.5f, to), (1, from)], times, phase);

    // The repeat runs from 0 to 1. One more than fits is laid down, to fill the end that the phase uncovers.
    static Keyframe[] Repeat(Keyframe[] repeat, int times, float phase) =>
    [
        .. from turn in Enumerable.Range(0, times + 1)
           from key in repeat
           select key with { Time = (turn + key.Time - phase % 1) * Seconds / times },
    ];
}
