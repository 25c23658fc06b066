/*
 * Composes one list of props for each land, with the help of Cast and Loops. Each land's property
 * passes its own props to Framed, which adds the land's picture and the frame. All gives the lists
 * in order, and SceneryTemplates pairs them with the chapters by position, so that order decides
 * which picture a chapter gets.
 */
using static TessellaQuest.Game.Scenes.Scenery.Cast;
using static TessellaQuest.Game.Scenes.Scenery.Loops;

namespace TessellaQuest.Game.Scenes.Scenery;

/// <summary>The framed picture of each land. Nothing clips the props, so they keep within the frame.</summary>
static class Vignettes
{
    /// <summary>In the order of the chapters.</summary>
    public static IEnumerable<Prop[]> All => [Meadow, Woods, Canyon, Sea, Peaks, Volcano, Palace];

    static Prop[] Meadow => Framed("meadow",
    [
        new(Art + "cloud", 84, -104, 0.5f, Wander(16, 1, 1)),
        .. Smoke(4, -66, 0.8f, lean: 22),
        new(Art + "sails", 90, -36, 0.9f, Spin(3)),
        Baker(78, 108, 0.85f),
        Butterfly(4, -112, -48, 0),
        Butterfly(2, -52, 116, 0.4f),
    ]);

    static Prop[] Woods => Framed("woods",
    [
        new(Art + "lantern", -66, -132, 0.9f, Sway(7, 6)),
        new(Art + "lantern", 72, -134, 0.8f, Sway(7, 6, 0.3f)),
        new(TabbyCat, 82, 88, Motion: Bob(4, 6, 6)),
        new(Art + "brambles", 88, 142, 1.2f, Sway(1.5f, 6, 0.5f)),
        Butterfly(5, -96, 8, 0.2f),
        .. Scatter("mote", Glimmer, (-100, -40), (104, -20), (-52, 60), (70, 40), (-20, -96), (112, 20), (36, 112)),
    ]);

    /// <summary>
    /// The wheels are props of their own, 22 points below the engine's centre, and so do not share
    /// its Bob. Their lambda ignores the value that Scatter passes and gives all five the same
    /// Spin, which keeps them turning together.
    /// </summary>
    static Prop[] Canyon => Framed("canyon",
    [
        .. Scatter("gull", Soar, (-84, -92), (30, -112)),
        .. Smoke(46, -18, 0.9f, lean: -64, times: 12),
        new(Art + "engine", 4, 13, Motion: Bob(0.7f, 0.8f, 48)),
        .. Scatter("wheel", _ => Spin(20), (-60, 35), (-37, 35), (-2, 35), (21, 35), (44, 35)),
        .. Twinkles((112, -108), (-20, 122), (-112, -64), (24, 104)),
    ]);

    static Prop[] Sea => Framed("sea",
    [
        new(Art + "cloud", -24, -92, 0.45f, Wander(14, 1, 1)),
        new(Art + "beacon", 66, -76, Motion: Sweep(4)),
        .. Scatter("gull", Soar, (-84, -52), (-12, -58), (-48, -122)),
        new(Art + "boat", -62, 68, 1.15f, Bob(3, 5, 7)),
        new(Art + "surf", 0, 123, Motion: Wander(5, 1.5f, 4)),
        .. Twinkles((-120, 40), (40, 118), (-6, 34), (104, 104)),
    ]);

    static Prop[] Peaks => Framed("peaks",
    [
        .. Smoke(79, -18, 0.8f, lean: 18),
        new(Art + "twig", -96, 102, Motion: Sway(18, 18)) { Rotation = -22 },
        .. Twinkles((-100, -112), (40, -70), (96, -120), (-30, 112)),
        .. Scatter("snowfall", phase => Travel(12, 210, 2, phase), (-8, -104), (8, -104), (-14, -104), (0, -104)),
    ]);

    /// <summary>
    /// The first two mallows start only 10 points apart; their Toss arguments open with opposite
    /// signs, -96 and 100, and end in 0 and 0.5, so that the two throws differ.
    /// </summary>
    static Prop[] Volcano => Framed("volcano",
    [
        .. Smoke(-12, -64, 1.15f, lean: 26),
        new(Art + "mallow", -16, -70, 0.8f, Toss(-96, 52, 8, 0)),
        new(Art + "mallow", -6, -70, 0.65f, Toss(100, 44, 8, 0.5f)),
        new(Art + "mallow", -48, 122, Motion: Bob(2, 8, 8)),
        new(Art + "mallow", 6, 130, 0.8f, Bob(2, 8, 8, 0.4f)),
        new("Prefabs/Items/CW_mmc", 88, 103, 1.2f, Hop(16, 12)),
        .. Scatter("mote", phase => Travel(8, -80, 6, phase), (-70, 110), (30, 100), (-100, 40), (70, 30), (-24, 90)),
    ]);

    static Prop[] Palace => Framed("palace",
    [
        new(Art + "comet", -20, -124, Motion: Travel(110, 42, 8)),
        new(Art + "moon", -98, -98, 0.85f, Sway(7, 4)),
        new(Art + "balloon", 108, -84, 0.75f, Bob(6, 3, 4)),
        .. Twinkles((-18, -100), (124, 24), (-120, -20), (40, 40), (-84, -8), (56, -76), (-60, 116)),
    ]);

    /// <summary>
    /// Puts the picture first and the frame last, both centred at full size, with the land's props
    /// between them in their given order. The land is part of a sprite path: "sea" asks for
    /// sea_picture under Art, so a sprite of that name must exist.
    /// </summary>
    static Prop[] Framed(string land, Prop[] props) => [new($"{Art}{land}_picture"), .. props, new(Art + "frame")];
}
