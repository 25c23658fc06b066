/*
 * Maps linear progress to eased progress with pure functions. Apply settles both ends before
 * choosing a curve, so the formulas only see values strictly between 0 and 1, and Linear falls
 * through to the default case.
 */
namespace TessellaQuest.Runtime;

/// <summary>Evaluates the easing curves.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The eased value of a progress from 0 to 1; exactly 0 and 1 at the ends.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuart => InOut(t, static half => half * half * half * half),
        Ease.OutQuint => 1 - Quint(1 - t),
        Ease.InOutQuint => InOut(t, Quint),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
        Ease.InBack => Back(t, Overshoot),
        Ease.OutBack => 1 - Back(1 - t, Overshoot),
        Ease.InOutBack => InOut(t, static half => Back(half, Overshoot * 1.525f)),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    /// <summary>
    /// Plays the ease-in at half scale, then mirrored. With the fourth power, 0.25 gives 0.5^4 / 2
    /// = 0.03125 and 0.75 gives 0.96875.
    /// </summary>
    static float InOut(float t, Func<float, float> easeIn) => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;

    static float Quint(float t) => t * t * t * t * t;

    /// <summary>
    /// Negative while t is below overshoot / (overshoot + 1), about 0.63 for the plain constant,
    /// which makes the curve pull back first.
    /// </summary>
    static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>A fall and three bounces, each a quarter as high as the one before.</summary>
    static float Bounce(float t)
    {
        var time = t * 2.75f;
        // Each arc is a parabola around its apex: t = 0.5 gives time 1.375, hence 1 - 0.25 +
        // 0.125² = 0.765625.
        var (apex, height) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (time - apex) * (time - apex);
    }
}
