using static TessellaQuest.Game.Scenes.Scenery.Loops;

namespace TessellaQuest.Game.Scenes.Scenery;

/// <summary>The props that appear in more than one scene.</summary>
static class Cast
{
    /// <summary>The folder of the scenery's own sprites.</summary>
    public const string Art = "Textures/scenery/";

    public const string WhiteCat = "Prefabs/Items/f12";
    public const string TabbyCat = "Prefabs/Items/f13";

    const string Bear = BoardTemplates.Parts + "bear_";

    /// <summary>The bear in a baker's hat, waving.</summary>
    public static Prop Baker(float x, float y, float size) => new(Bear + "trunk", x, y, size, Sway(2, 8))
    {
        Carries =
        [
            new(Bear + "arm", -13.5f, -16) { Rotation = -24 },
            new(Bear + "arm", 15, -15, Motion: Sway(20, 24)) { Rotation = 105 },
            new(Bear + "head", 0, -40, Motion: Sway(5, 8, 0.2f)) { Carries = [new(Art + "toque", 0, -15, 0.85f)] },
        ],
    };

    public static Prop Butterfly(int color, float x, float y, float phase) =>
        new($"Prefabs/Items/fish{color}", x, y, 0.45f, Flutter(18, 8, phase)) { Rotation = 15 };

    /// <summary>A plume that rises from a chimney and leans with the wind.</summary>
    public static IEnumerable<Prop> Smoke(float x, float y, float size, float lean, int times = 6) =>
        from puff in Enumerable.Range(0, 4)
        select new Prop(Art + "smoke", x, y, size, Billow(lean, -62 * size, times, puff / 4f));

    public static IEnumerable<Prop> Twinkles(params (int X, int Y)[] places) =>
        Scatter("twinkle", Twinkle, places);

    /// <summary>One sprite in several places, each at its own phase of a motion.</summary>
    public static IEnumerable<Prop> Scatter(string part, Func<float, Motion> motion, params (int X, int Y)[] places) =>
        places.Select((at, index) => new Prop(Art + part, at.X, at.Y, Motion: motion((float)index / places.Length)));
}
