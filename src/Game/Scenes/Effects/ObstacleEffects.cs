/*
 * Builds the bursts of debris shown when an obstacle loses a layer or breaks. Obstacles with one
 * stage are fixed templates, while layered ones are methods that take the number of layers,
 * counting the one now being lost, so 1 means the last. EffectTemplates calls these methods once
 * for each number and keeps the results. The small helpers at the end adapt the common Debris
 * recipe by copying it with other values, and the effects combine their emitters.
 */
using static TessellaQuest.Game.Scenes.Effects.Recipes;

namespace TessellaQuest.Game.Scenes.Effects;

/// <summary>The debris of each obstacle. An outer layer only chips; the last one falls apart.</summary>
static class ObstacleEffects
{
    const string Rock = Art.Folder + "rock";
    const string Husk = Art.Folder + "husk";
    const string Splinter = Art.Folder + "splinter";
    const string Sponge = Art.Folder + "sponge";
    const string Strawberry = Art.Folder + "strawberry";
    const string CreamDrop = Art.Folder + "cream_drop";
    const string JellyDrop = Art.Folder + "jelly_drop";
    const string OilDrop = Art.Folder + "oil_drop";

    /// <summary>
    /// Static fields are set in the order they are written, so the colours must stay above
    /// OilyStone, which reads Treacle as it is built. Below it, the splat would get an unset
    /// colour.
    /// </summary>
    static readonly Color Dust = Color.Hex(0xd9d6e6);
    static readonly Color Treacle = Color.Hex(0xe8a23a);

    public static readonly Template OilyStone = Effect(
        Splat(Treacle), Heavy(Rock, 6, 0.6f), Splash(OilDrop, 8, 0.55f));

    /// <summary>Serves both the treacle on a cell and the bubble round a piece.</summary>
    public static readonly Template Oil = Effect(
        Shock(2, Tints.Cream),
        Splash(OilDrop, 9, 0.55f),
        new Emitter(Art.Folder + "bubble")
        {
            Count = 5,
            Size = (0.25f, 0.45f),
            Life = (0.45f, 0.75f),
            Radius = 0.45f,
            Speed = (1, 2.5f),
            Drag = 4,
            Toss = (0.6f, 1.4f),
            OverLife = new() { Scale = [(0, 0.3f), (0.3f, 1), (1, 1.2f)], Alpha = [(0.85f, 1), (1, 0)] },
        });

    /// <summary>
    /// The crumb sprite is shared with other effects and is given its brown here; the chocolate
    /// pieces keep the recipe's own colours.
    /// </summary>
    public static readonly Template Chocolate = Effect(
        Smoke(5, 0.85f, Color.Hex(0xc58a58)),
        Debris(Art.Crumb, 7, 0.2f) with { Colors = [Color.Hex(0x9a6040)] },
        Debris(Art.Folder + "chocolate", 4, 0.62f));

    /// <summary>
    /// The padlock is a single piece, so it is given a set origin, size, angle and spin, and only
    /// its direction varies, between 20 and 70 degrees. The links scatter by the ordinary recipe.
    /// </summary>
    public static readonly Template Lock = Effect(
        Flash(1.6f, Tints.Ice.Faded(0.6f)),
        Sparks(7, 1.2f, Color.White, Tints.Gold),
        Debris(Art.Folder + "link", 6, 0.5f),
        Debris("Textures/ui/padlock", 1, 0.45f) with
        {
            Origin = new(0.4f, -0.35f),
            Size = 0.45f,
            Direction = (20, 70),
            Angle = 0,
            Spin = -260,
            Life = 0.75f,
        });

    /// <summary>
    /// Above the last layer, the count of rocks grows with what is left: 5 chips at two layers and
    /// 8 at five. The last layer adds a second, larger set of rocks and has no stud to knock off.
    /// </summary>
    public static Template Stone(int layers) => layers == 1
        ? Effect(Smoke(7, 1.05f, Dust), Heavy(Rock, 7, 0.26f), Heavy(Rock, 5, 0.68f))
        : Effect(Smoke(4, 0.9f, Dust), Heavy(Rock, 3 + layers, 0.45f), Knocked(Art.Folder + "stud", 0.36f));

    /// <summary>
    /// Both cases knock off a gem, so the last layer is told apart by its shock and by 9 splinters
    /// in place of 4.
    /// </summary>
    public static Template HardStone(int layers) => layers == 1
        ? Effect(
            Shock(2.6f, Tints.Ice), Sparks(10, 1.6f, Color.White, Tints.Ice), Heavy(Splinter, 9, 0.75f),
            Knocked(Art.Folder + "gem", 0.42f))
        : Effect(
            Flash(1.6f, Tints.Ice.Faded(0.7f)), Sparks(7, 1.3f, Tints.Gold, Color.White), Heavy(Splinter, 4, 0.55f),
            Knocked(Art.Folder + "gem", 0.36f));

    /// <summary>
    /// The outer layer gives only dry husk and crumbs; the white splat and cream are kept for the
    /// last one, when the nut opens.
    /// </summary>
    public static Template Coconut(int layers) => layers == 1
        ? Effect(Splat(Color.White), Splash(CreamDrop, 9, 0.5f), Debris(Husk, 4, 0.75f))
        : Effect(
            Sparks(10, 1.4f, Color.Hex(0xc48a55), Color.Hex(0xe8c08a)),
            Debris(Art.Crumb, 6, 0.22f) with { Colors = [Color.Hex(0xb07c58)] },
            Debris(Husk, 3, 0.55f));

    /// <summary>
    /// Only the last layer leaves a splat. Before that a ring and fewer, smaller drops show that
    /// jelly remains.
    /// </summary>
    public static Template Jelly(int layers) => layers == 1
        ? Effect(Splat(Tints.Pink), Splash(JellyDrop, 9, 0.52f))
        : Effect(Shock(2, Tints.Pink), Splash(JellyDrop, 6, 0.42f));

    /// <summary>A quarter loses its pink frosting, then its cream, and at last bursts with the rest.</summary>
    public static Template Cake(int layers) => layers switch
    {
        3 => Effect(Splat(Tints.Pink), Splash(JellyDrop, 6, 0.45f), Sprinkles(8), Knocked(Strawberry, 0.45f)),
        2 => Effect(Splat(Tints.Cream), Splash(CreamDrop, 9, 0.55f), Knocked(Strawberry, 0.45f)),
        _ => Effect(
            Shock(10, Tints.Pink.Faded(0.35f)) with { Life = 0.7f },
            Smoke(5, 1.9f, Tints.Cream, Color.Hex(0xffc2dc)),
            Splash(CreamDrop, 8, 0.7f) with { Speed = (8, 18) },
            Far(Sprinkles(16)),
            Far(Debris(Sponge, 5, 1.1f)),
            Far(Debris(Strawberry, 3, 0.75f))),
    };

    /// <summary>
    /// Replaces only the flight of the debris, so sprite, count, size and colours survive, as with
    /// the sprinkles' rainbow. It goes outermost, since values set after it would win.
    /// </summary>
    static Emitter Far(Emitter debris) =>
        debris with { Speed = (5, 16), Toss = (3, 6), Gravity = 14, Life = (0.8f, 1.15f) };

    static Emitter Sprinkles(int count) => Debris(Art.Sprinkle, count, 0.36f) with { Colors = Tints.Rainbow };

    /// <summary>
    /// Gravity of 26, against the 14 that Far sets, brings rocks and splinters down sooner than the
    /// cake's wide scatter.
    /// </summary>
    static Emitter Heavy(string sprite, int count, float size) =>
        Debris(sprite, count, size) with { Gravity = 26, Spin = (-300, 300) };

    /// <summary>The thing that counted the lost layer, popping off.</summary>
    static Emitter Knocked(string sprite, float size) =>
        Debris(sprite, 1, size) with { Size = size, Direction = (45, 135), Toss = 5, Life = 0.75f };

    /// <summary>
    /// Most of the growth comes at once through the steep ease, and the fade from 0.85 starts only
    /// after a fifth of the life. The free angle keeps repeated splats of one sprite from looking
    /// alike.
    /// </summary>
    static Emitter Splat(Color color) => new(Art.Folder + "splat")
    {
        Size = 1.8f,
        Life = 0.3f,
        Angle = (0, 360),
        Colors = [color],
        OverLife = new() { Scale = [(0, 0.5f), (1, 1, Ease.OutQuint)], Alpha = [(0.2f, 0.85f), (1, 0)] },
    };
}
