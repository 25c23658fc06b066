/*
 * Lists the props of the title scene, which SceneryTemplates turns into the single skin of a
 * looping skeleton; y runs downwards from the centre, so the comet's -400 places it high above the
 * middle.
 */
using static TessellaQuest.Game.Scenes.Scenery.Cast;
using static TessellaQuest.Game.Scenes.Scenery.Loops;

namespace TessellaQuest.Game.Scenes.Scenery;

/// <summary>The open storybook behind the title, with its lands astir and its biscuits floating out.</summary>
static class TitleScene
{
    public static Prop[] Props =>
    [
        new(Art + "title"),
        new(Art + "comet", -130, -400, Motion: Travel(170, 64, 6)),
        .. Smoke(-110, 4, 0.8f, lean: -14),
        new(Art + "sails", -54, 95, 0.55f, Spin(3)),
        new(Art + "beacon", 148, 70, 0.8f, Sweep(4)),
        new(Art + "balloon", 160, -40, 0.75f, Bob(6, 3, 4)),
        Biscuit(0, -196, 20, 0.95f),
        Biscuit(1, 212, 84, 0.7f),
        Biscuit(2, -160, -44, 0.85f),
        Biscuit(3, -212, 92, 0.7f),
        Biscuit(4, 76, -56, 0.65f),
        Biscuit(5, 204, 22, 0.85f),
        new(WhiteCat, -78, 190, 1.1f, Sway(5, 8)),
        new(TabbyCat, 78, 190, 1.1f, Sway(5, 8, 0.5f)),
        Baker(0, 186, 1.05f),
        Butterfly(5, -66, -56, 0),
        Butterfly(2, 172, 190, 0.4f),
        .. Twinkles((-206, -110), (40, -30), (-150, 196), (200, -320), (116, 10), (-36, 20), (-190, -330), (214, 140)),
    ];

    /// <summary>
    /// The colour picks the sprite and also staggers the motion: Bob's last argument rises by 0.3 a
    /// colour, from 0 for f0 to 1.5 for f5, so the biscuits do not share one motion.
    /// </summary>
    static Prop Biscuit(int color, float x, float y, float size) =>
        new($"Prefabs/Cookies/f{color}", x, y, size, Bob(6, 12, 5, color * 0.3f));
}
