namespace TessellaQuest.Game.Scenes.Effects;

/// <summary>The colours of light, smoke and confetti.</summary>
static class Tints
{
    public static readonly Color Gold = Color.Hex(0xffd23f);
    public static readonly Color Cream = Color.Hex(0xfff3c8);
    public static readonly Color Flame = Color.Hex(0xff8a2a);
    public static readonly Color Pink = Color.Hex(0xff7cc4);
    public static readonly Color Ice = Color.Hex(0x7ff0ff);
    public static readonly Color Lilac = Color.Hex(0xd6b4ff);

    /// <summary>The six colours of the pieces in their order, lightened so that they glow on the board.</summary>
    public static readonly Color[] Rainbow =
    [
        Color.Hex(0xff5570), Color.Hex(0xff9d3c), Color.Hex(0xffe34d),
        Color.Hex(0x6fe358), Color.Hex(0x4dbcff), Color.Hex(0xc276ff),
    ];
}
