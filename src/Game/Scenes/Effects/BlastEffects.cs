/*
 * Builds the particle effects of beams, bombs and the hammer's hit as shared templates, each a
 * list of emitters that starts afresh under whatever parent it is given. Most emitters come from
 * the common recipes and are adjusted with "with", which copies an emitter and leaves the recipe's
 * own values alone. The two beams come from one method and differ only by angle. The templates are
 * made once, when the class is initialised, and EffectTemplates then files them under their paths.
 * Timing inside an effect comes from the delays and lives of its emitters.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using static TessellaQuest.Game.Scenes.Effects.Recipes;

namespace TessellaQuest.Game.Scenes.Effects;

/// <summary>Beams, bombs and blows.</summary>
static class BlastEffects
{
    /// <summary>From one edge of the largest board to the other, and on to the rim of the last cell.</summary>
    const float BeamReach = 8.5f * Board.NodeSize;

    /// <summary>
    /// Taken from the rule's own opening time, so that picture and blast keep step if that time
    /// changes. The closing shock waits exactly this long, while the glow and the large sparkle
    /// live 0.15 seconds longer and the arrows 0.05, so that they overlap its start instead of
    /// leaving a gap.
    /// </summary>
    const float CrossCharge = Blasts.BigCrossOpeningSeconds;

    public static readonly Template RowBeam = Beam(0);

    public static readonly Template ColumnBeam = Beam(90);

    /// <summary>
    /// The diamond wave is a plain shock with another sprite, sized in cells at 5.6 across, while
    /// the other sizes here are plain world units. The smoke starts 0.04 seconds late, behind the
    /// flash.
    /// </summary>
    public static readonly Template Bomb = OverCrumbs(
        Flash(6, Tints.Flame.Faded(0.6f)),
        Shock(5.6f * Board.NodeSize, Tints.Gold) with { Sprite = Art.Folder + "diamond", Life = 0.55f },
        Smoke(9, 2, Tints.Cream, Color.Hex(0xffc890)) with { Delay = 0.04f, Size = (0.9f, 1.4f) },
        Shock(7, Tints.Cream.Faded(0.8f)) with { Life = 0.35f },
        Bang(4.4f) with { Life = 0.32f },
        Sparks(12, 3, Tints.Gold, Color.White),
        Sparkles(8, 2.8f, Tints.Gold, Tints.Flame));

    /// <summary>The booster bomb's casing and soot; the blast itself is an ordinary bomb's.</summary>
    public static readonly Template BoosterBomb = Effect(
        Smoke(7, 2.6f, Color.Hex(0xb8a4dc), Color.Hex(0xe4d8f8)) with { Size = (1, 1.6f), Life = (0.55f, 0.75f) },
        Shock(8.5f, Tints.Lilac) with { Delay = 0.08f, Life = 0.5f },
        Debris(Art.Folder + "splinter", 7, 0.7f) with { Speed = (7, 12), Colors = [Tints.Lilac] },
        Debris(Art.Star, 6, 0.65f) with { Speed = (6, 11), Toss = (4, 6), Life = (0.7f, 0.9f) });

    /// <summary>Power is drawn in, and four arrows brace for the beams.</summary>
    public static readonly Template BigCross = Effect(
        new Emitter(Art.Glow)
        {
            Size = 5,
            Life = CrossCharge + 0.15f,
            Colors = [Tints.Gold],
            Blend = Blend.Additive,
            OverLife = new() { Scale = [(0, 0.3f), (0.75f, 1)], Alpha = [(0, 0.4f), (0.75f, 1), (1, 0)] },
        },
        Implosion(6, Tints.Pink),
        Implosion(6, Tints.Gold) with { Delay = 0.15f },
        Gathering(14, 3.2f, Tints.Gold, Color.White) with { Delay = (0, 0.15f), Life = 0.3f },
        new Emitter(Art.Folder + "arrow")
        {
            Count = 4,
            Regular = true,
            FacesOutward = true,
            Size = 1.7f,
            Radius = 1.7f,
            Life = CrossCharge + 0.05f,
            Reach = [(0, 0.3f), (0.35f, 1, Ease.OutQuad), (0.85f, 0.6f), (1, 1.4f, Ease.InQuad)],
            OverLife = new() { Scale = [(0, 0), (0.3f, 1, Ease.OutBack)] },
        },
        new Emitter(Art.Sparkle)
        {
            Size = 3,
            Life = CrossCharge + 0.15f,
            OverLife = new() { Scale = [(0, 0.2f), (0.75f, 1), (1, 0)], Rotation = [(0, 180), (0.75f, 0)] },
        },
        Shock(6, Color.White) with { Delay = CrossCharge });

    /// <summary>
    /// Smoke and stars share the circle: the smoke takes 170 to 370 degrees, and as 370 is 10
    /// again, the stars take the rest, from 10 to 170. The shock is lower than it is wide, 2.4 to
    /// 4.4, which flattens the ring.
    /// </summary>
    public static readonly Template HammerBlow = Effect(
        Shock(4.4f, Tints.Pink) with { Height = 2.4f, Origin = new(0, -0.2f) },
        Smoke(6, 1.2f, Tints.Cream) with { Direction = (170, 370) },
        Sparks(9, 2.2f, Color.White, Tints.Gold),
        new Emitter(Art.Sparkle) { Size = 3, Life = 0.2f, Angle = 20, OverLife = Dwindle },
        Debris(Art.Star, 5, 0.65f) with { Direction = (10, 170), Speed = (4, 6.5f) });

    /// <summary>The crumbs of a blast's victims come a moment after it, and would bury it.</summary>
    static Template OverCrumbs(params Emitter[] emitters) =>
        parent => new ParticleEffect(parent, emitters) { Order = 1 };

    /// <summary>
    /// The angle must be 0 or 90. The beam and its arrows would follow another angle, but the strip
    /// of sparkles is chosen by comparison with 0 and is upright for anything else.
    /// </summary>
    static Template Beam(float angle)
    {
        // The range starts at the beam's own angle and spans a full turn, 90 to 450 for a column,
        // so that the two regular arrows leave along the beam in opposite directions.
        Between bothWays = (angle, angle + 360);
        // Seventeen cells, as the reach of 8.5 counts from the centre to one side. The arrows
        // cover that same reach in their life, since their speed is the reach divided by 0.22
        // seconds.
        var length = 2 * BeamReach;
        return Effect(
            new Emitter(Art.Folder + "beam")
            {
                Size = length * 1.15f,
                Height = 1.15f * Board.NodeSize,
                Angle = angle,
                Life = 0.5f,
                OverLife = new()
                {
                    ScaleX = [(0, 0.08f), (0.42f, 1, Ease.Linear)],
                    ScaleY = [(0, 0.5f), (0.2f, 1, Ease.OutQuad), (0.45f, 0.85f), (1, 0.05f)],
                    Alpha = [(0.7f, 1), (1, 0)],
                },
            },
            new Emitter(Art.Folder + "arrow")
            {
                Count = 2,
                Regular = true,
                Direction = bothWays,
                FacesOutward = true,
                Size = 2.1f,
                Radius = 0.5f,
                Speed = BeamReach / 0.22f,
                Life = 0.22f,
            },
            Flash(3, Tints.Cream),
            new Emitter(Art.Sparkle)
            {
                Count = 22,
                Area = angle == 0 ? new(length, 0.7f) : new(0.7f, length),
                Delay = (0.15f, 0.35f),
                Life = (0.3f, 0.45f),
                Size = (0.35f, 0.7f),
                Speed = (0.3f, 1.2f),
                OverLife = Twinkle,
                Colors = [Color.White, Tints.Gold],
            });
    }
}
