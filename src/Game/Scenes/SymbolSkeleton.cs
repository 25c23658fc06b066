/*
 * Builds the skeleton data of the special pieces: one skin for the rainbow, and a row breaker, a
 * column breaker and a bomb for each colour. Build gathers the skins with two animations, "create"
 * and "normal", which serve them all. Tracks are tied to bones by name, so a bone's name decides
 * how it moves, and a track has nothing to drive in a skin without that bone.
 */
using TessellaQuest.Game.Levels;
using static TessellaQuest.Game.Scenes.BoardTemplates;

namespace TessellaQuest.Game.Scenes;

/// <summary>The breakers and the rainbow, which keep moving so that they stand out from plain cookies.</summary>
static class SymbolSkeleton
{
    const float CreateSeconds = 1;

    // One turn of the rainbow; everything else beats a whole number of times in it.
    const float LoopSeconds = 4;

    const float ArrowReach = 36 * DrawingUnit;
    const float ArrowNudge = 6 * DrawingUnit;

    static readonly Vector2 FuseTip = new Vector2(35, 35) * DrawingUnit;
    static readonly Vector2 Glint = new Vector2(-24, 26) * DrawingUnit;

    static Bone Halo => new("halo", Parts + "halo") { Scale = new(1.16f), Blend = Blend.Additive };

    /// <summary>
    /// Keys are relative to a bone's own placing: the arrow starts 18 units inside its reach of 36,
    /// overshoots to 48 and settles at 36. Tracks end on the low or starting value of their match
    /// in Normal, such as 0.3 for the halo's alpha and 0.8 for the spark's scale, so change the two
    /// together.
    /// </summary>
    static SkeletonAnimation Create => new(CreateSeconds)
    {
        ["halo"] = new()
        {
            Scale = [(0, 0.4f), (0.2f, 1.3f, Ease.OutQuad), (0.6f, 1)],
            Alpha = [(0.15f, 0.7f), (0.6f, 0.3f)],
        },
        ["body"] = new() { Scale = [(0, 0.3f), (0.18f, 1.3f, Ease.OutQuad), (0.36f, 0.93f), (0.55f, 1)] },
        ["arrow"] = new() { X = [(0.1f, -ArrowReach / 2), (0.34f, 2 * ArrowNudge, Ease.OutQuad), (0.65f, 0)] },
        ["spark"] = new() { Scale = [(0.15f, 0), (0.35f, 1.7f), (0.65f, 0.8f)] },
        ["swirl"] = new() { Rotation = [(0, 540), (CreateSeconds, 0, Ease.OutQuad)] },
        ["twinkle"] = new() { Scale = [(0.3f, 0), (0.55f, 1.3f), (0.9f, 0)] },
    };

    static SkeletonAnimation Normal => new(LoopSeconds)
    {
        ["halo"] = new() { Alpha = Swing(0.3f, 0.65f, 4, LoopSeconds) },
        ["arrow"] = new() { X = Swing(0, ArrowNudge, 4, LoopSeconds) },
        ["bomb"] = new() { Scale = Swing(1, 1.06f, 4, LoopSeconds) },
        ["spark"] = new() { Scale = Swing(0.8f, 1.15f, 14, LoopSeconds), Rotation = Turns(2) },
        ["swirl"] = new() { Rotation = Turns(1) },
        ["twinkle"] = new() { Scale = Swing(0, 0.9f, 3, LoopSeconds), Rotation = Turns(1) },
    };

    public static SkeletonData Build()
    {
        var skins = new Dictionary<string, Bone[]> { ["same"] = Rainbow() };
        for (var index = 0; index < ItemTypes.Colors; index++)
        {
            skins[$"row{index}"] = LineBreaker($"row{index}", angle: 0);
            // The two arrow bones point to 90 and 270 degrees here, so the arrows move along the
            // column with the same keys as in a row.
            skins[$"col{index}"] = LineBreaker($"col{index}", angle: 90);
            skins[$"bomb{index}"] = Bomb($"bomb{index}");
        }
        return new(skins, new Dictionary<string, SkeletonAnimation> { ["create"] = Create, ["normal"] = Normal });
    }

    // Each arrow hangs on a bone that points its way, so one motion pushes both outwards.
    static Bone[] LineBreaker(string sprite, float angle) =>
    [
        Halo,
        new("body", Parts + sprite),
        new("ahead") { Parent = "body", Rotation = angle },
        new("behind") { Parent = "body", Rotation = angle + 180 },
        new("arrow", Parts + "arrow") { Parent = "ahead", Position = new(ArrowReach, 0) },
        new("arrow", Parts + "arrow") { Parent = "behind", Position = new(ArrowReach, 0) },
    ];

    /// <summary>
    /// The body has no sprite: Create scales it while Normal scales the bomb beneath it, and the
    /// spark, a child of the bomb, stays at the fuse through both.
    /// </summary>
    static Bone[] Bomb(string sprite) =>
    [
        Halo,
        new("body"),
        new("bomb", Parts + sprite) { Parent = "body" },
        new("spark", Parts + "spark") { Parent = "bomb", Position = FuseTip },
    ];

    static Bone[] Rainbow() =>
    [
        Halo with { Scale = new(1.36f) },
        new("body"),
        new("swirl", Parts + "swirl") { Parent = "body" },
        new("glaze", Parts + "glaze") { Parent = "body" },
        new("twinkle", Parts + "twinkle") { Parent = "body", Position = Glint },
    ];

    /// <summary>
    /// A whole number of turns ends where it began, so the loop shows no jump; Turns(2) goes from 0
    /// to -720 degrees in 4 seconds.
    /// </summary>
    static Keyframe[] Turns(int count) => [(0, 0), (LoopSeconds, -360 * count, Ease.Linear)];
}
