using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Rules;

namespace TessellaQuest.Game.Scenes;

/// <summary>The things on the board whose pictures move by themselves.</summary>
static class BoardTemplates
{
    /// <summary>World units to one unit of the board's drawings, which have a hundred to a cell.</summary>
    public const float DrawingUnit = Board.NodeSize / 100;

    /// <summary>The folder of the sprites that are only ever seen as part of something that moves.</summary>
    public const string Parts = "Textures/kinemo/";

    const string MonsterSprite = "Prefabs/Items/CW_mmc";
    const float WingBeatSeconds = 0.2f;
    const float BreathSeconds = 1.6f;
    const float JumpSeconds = 0.6f;

    // A blink lasts for one of these, in every second breath.
    const int IdleFrames = 24;

    public static IEnumerable<(string Path, object Resource)> All =>
    [
        (ItemArt.SymbolSkeleton, Of(SymbolSkeleton.Build())),
        (EffectPaths.FreedBear, Of(BearSkeleton.Build(), BearSkeleton.Skin)),
        (ItemArt.Monster, Monster(MonsterMoods)),
        (EffectPaths.ButterflyWings, Butterflies()),
    ];

    static AnimatorController MonsterMoods => new()
    {
        ["Idle"] = MonsterIdle,
        ["Jump"] = MonsterJump,
        ["Roar"] = new(Monsters.RoarSeconds, new Motion { Rotation = Swing(-3, 3, 6, Monsters.RoarSeconds) })
        {
            Next = "Idle",
            Frames = [Parts + "monster_large"],
        },
    };

    static AnimationState MonsterIdle => new(2 * BreathSeconds, new Motion
    {
        Y = Swing(0, 0.02f, 2, 2 * BreathSeconds),
        ScaleX = Swing(1, 0.97f, 2, 2 * BreathSeconds),
        ScaleY = Swing(1, 1.04f, 2, 2 * BreathSeconds),
    })
    {
        Loops = true,
        Frames = [.. Enumerable.Repeat(MonsterSprite, IdleFrames - 1), Parts + "monster_blink"],
    };

    // It crouches while the climb winds up, stretches as it rises and lands with a squash.
    static AnimationState MonsterJump => new(JumpSeconds, new Motion
    {
        Y = [(0, 0), (0.15f, -0.12f), (0.3f, 0.15f), (0.42f, -0.08f), (JumpSeconds, 0)],
        ScaleX = [(0, 1), (0.15f, 1.18f), (0.3f, 0.86f), (0.42f, 1.14f), (JumpSeconds, 1)],
        ScaleY = [(0, 1), (0.15f, 0.78f), (0.3f, 1.22f), (0.42f, 0.86f), (JumpSeconds, 1)],
    })
    {
        Next = "Idle",
        Frames = [Parts + "monster_roar"],
    };

    /// <summary>A curve that goes from rest to a peak and back, so many times in so many seconds.</summary>
    public static Keyframe[] Swing(float rest, float peak, int times, float seconds) =>
    [
        .. Enumerable.Range(0, 2 * times + 1)
            .Select(key => new Keyframe(seconds * key / (2 * times), key % 2 == 0 ? rest : peak)),
    ];

    static Template Of(SkeletonData data) => parent => new Skeleton(parent, data);

    static Template Of(SkeletonData data, string skin) => parent => new Skeleton(parent, data) { Skin = skin };

    static Template Monster(AnimatorController moods) => parent =>
    {
        // It climbs in front of the piece with which it changes places.
        var monster = new Picture(parent, MonsterSprite) { Order = 1 };
        new Animator(monster, moods).Play("Idle");
        return monster;
    };

    static AnimatorController Butterflies()
    {
        var controller = new AnimatorController();
        var flutter = new Motion { Y = Swing(-0.03f, 0.03f, 1, WingBeatSeconds) };
        for (var index = 0; index < ItemTypes.Colors; index++)
        {
            var (half, shut) = ($"{Parts}fish{index}_half", $"{Parts}fish{index}_shut");
            controller[$"FishAnim{index}"] = new(WingBeatSeconds, flutter)
            {
                Loops = true,
                Frames = [$"Textures/symbol/fish{index}", half, shut, half],
            };
        }
        return controller;
    }
}
