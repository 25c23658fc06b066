using static TessellaQuest.Game.Scenes.BoardTemplates;

namespace TessellaQuest.Game.Scenes;

/// <summary>A bear freed from the jelly, which hops and cheers. At rest it covers the still bear exactly.</summary>
static class BearSkeleton
{
    public const string Skin = "default";

    const float CheerSeconds = 1.2f;
    const float ArmAngle = 14;

    static readonly Vector2 Belly = new Vector2(0, -32) * DrawingUnit;
    static readonly Vector2 Shoulder = new Vector2(28, 2) * DrawingUnit;
    static readonly Vector2 Neck = new Vector2(0, 16) * DrawingUnit;
    static readonly Vector2 Face = new Vector2(0, 50) * DrawingUnit;

    // The second arm hangs on a mirrored bone, so one motion raises both.
    static Bone[] Bones =>
    [
        new("bear"),
        new("trunk", Parts + "bear_trunk") { Parent = "bear", Position = Belly },
        new("head", Parts + "bear_head") { Parent = "bear", Position = Neck, SpriteOffset = Face - Neck },
        new("mirror") { Parent = "bear", Scale = new(-1, 1) },
        new("arm", Parts + "bear_arm") { Parent = "bear", Position = Shoulder, Rotation = ArmAngle },
        new("arm", Parts + "bear_arm") { Parent = "mirror", Position = Shoulder, Rotation = ArmAngle },
    ];

    public static SkeletonData Build() => new(
        new Dictionary<string, Bone[]> { [Skin] = Bones },
        new Dictionary<string, SkeletonAnimation> { ["jellybear_shu"] = Cheer(0), ["jellybear_heng"] = Cheer(90) });

    /// <summary>The cheer of a bear that lay at an angle, and springs upright from it.</summary>
    static SkeletonAnimation Cheer(float angle) => new(CheerSeconds)
    {
        ["bear"] = new()
        {
            Rotation = [(0.08f, angle), (0.4f, 0, Ease.OutBack)],
            Y = [(0.08f, 0), (0.28f, 0.25f, Ease.OutQuad), (0.5f, 0.05f)],
            ScaleX = [(0, 1), (0.08f, 1.1f), (0.25f, 1.02f), (0.45f, 1.1f)],
            ScaleY = [(0, 1), (0.08f, 0.92f), (0.25f, 1.16f), (0.45f, 1.1f)],
        },
        ["head"] = new() { Rotation = [(0, 0), (0.2f, 9), (0.45f, -9), (0.7f, 9), (0.95f, -6), (CheerSeconds, 0)] },
        ["arm"] = new()
        {
            Rotation = [(0, 0), (0.2f, 115), (0.35f, 75), (0.5f, 115), (0.65f, 75), (0.8f, 115), (CheerSeconds, 95)],
        },
    };
}
