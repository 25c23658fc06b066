using static TessellaQuest.Game.Scenes.Effects.Recipes;

namespace TessellaQuest.Game.Scenes.Effects;

/// <summary>What shows when a piece crumbles, hatches, forms or leaves the board.</summary>
static class PieceEffects
{
    /// <summary>A broken cookie holds its size for about this long before it is seen to shrink.</summary>
    const float Crumbling = 0.1f;

    /// <summary>A special piece forms, or a cat leaves.</summary>
    public static readonly Template Collect = Effect(
        Implosion(3, Tints.Cream) with { Life = 0.25f },
        Gathering(8, 1.7f, Tints.Gold, Color.White) with { Life = 0.25f },
        Shine(3.6f, Tints.Gold) with { Delay = 0.2f, Life = 0.5f },
        Flash(2.2f, Tints.Gold.Faded(0.6f)) with { Delay = 0.2f },
        Sparkles(6, 1.2f, Color.White, Tints.Gold) with { Sprite = Art.Star, Delay = 0.24f, Size = (0.3f, 0.45f) });

    /// <summary>The alarm clock rings and flies apart.</summary>
    public static readonly Template Timebomb = Effect(
        Smoke(9, 2.1f, Color.Hex(0x8f8498), Color.Hex(0xc4bacc)) with { Life = (0.6f, 0.9f), Toss = 1.2f },
        Shock(4, Tints.Rainbow[0]),
        Shock(5.5f, Tints.Rainbow[0]) with { Delay = 0.12f },
        Bang(4),
        Sparks(10, 2.4f, Tints.Flame, Tints.Gold),
        Debris(Art.Folder + "cog", 7, 0.85f) with { Speed = (4, 8), Toss = (4, 6), Life = (0.8f, 1) });

    public static Template Crumbs(int color) => Effect(
        Flash(2, Tints.Rainbow[color].Faded(0.75f)) with { Life = 0.35f },
        Shock(1.9f, Tints.Rainbow[color]) with { Delay = 0.06f },
        Debris(Art.Crumb, 5, 0.25f) with { Delay = Crumbling },
        Debris($"{Art.Folder}shard{color}", 5, 0.62f) with { Delay = Crumbling },
        Sparkles(4, 0.8f, Color.White, Tints.Rainbow[color]) with { Delay = (0, 0.2f) });

    public static Template Hatch(int color) => Effect(
        Shine(2.8f, Tints.Cream) with { Life = 0.45f },
        Debris($"{Art.Folder}shell{color}", 5, 0.52f),
        Debris($"{Art.Folder}shell{color}", 1, 0.95f) with
        {
            Size = 0.95f,
            Direction = (60, 120),
            Speed = 3,
            Toss = 4.5f,
            Angle = 0,
            Spin = (-220, 220),
            Life = 0.75f,
        },
        Sparkles(5, 0.9f, Tints.Cream, Tints.Rainbow[color]));
}
