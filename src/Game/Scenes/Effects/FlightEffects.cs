using static TessellaQuest.Game.Scenes.Effects.Recipes;

namespace TessellaQuest.Game.Scenes.Effects;

/// <summary>The things that fly over the board and to the bars. Whoever makes one also moves it.</summary>
static class FlightEffects
{
    public static readonly Template Coin = Effect(
        Glitter(8, Tints.Gold, Color.White),
        new Emitter(Art.Coin)
        {
            Size = 1.1f,
            Life = 0.3f,
            Loops = true,
            OverLife = new() { ScaleX = [(0, 1), (0.5f, 0.15f, Ease.InSine), (1, 1, Ease.OutSine)] },
        });

    public static readonly Template Firefly = Effect(
        Glitter(12, Color.Hex(0xeaff6b)) with { Sprite = Art.Glow },
        Halo(1.8f, Color.Hex(0xb8e03a)),
        new Emitter("Prefabs/Items/target_firefly")
        {
            Size = 1.2f,
            Life = 0.14f,
            Loops = true,
            OverLife = new() { ScaleX = [(0, 1), (0.5f, 0.85f), (1, 1)], Rotation = [(0, -4), (0.5f, 4), (1, -4)] },
        });

    static readonly Emitter[] CometHead =
    [
        Glitter(18, Tints.Gold, Color.White, Tints.Pink),
        Halo(1.7f, Tints.Flame),
        new(Art.Sparkle) { Size = 1.1f, Life = 0.15f, Loops = true, Spin = -600, OverLife = Steady },
    ];

    /// <summary>Behind a flying butterfly, which would be lost among the pieces of its colour.</summary>
    public static Template ButterflyDust(int color) => Effect(
        Halo(2.2f, Color.White) with { Blend = Blend.Normal },
        Glitter(14, Color.White, Tints.Rainbow[color]));

    /// <summary>Charge on its way to the ring.</summary>
    public static SceneObject Comet(SceneObject parent)
    {
        var head = new ParticleEffect(parent, CometHead);
        _ = new Streamer(head, Art.Folder + "comet_tail") { Seconds = 0.28f, Order = -1 };
        return head;
    }
}
