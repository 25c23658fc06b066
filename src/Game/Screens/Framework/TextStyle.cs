namespace TessellaQuest.Game.Screens.Framework;

/// <summary>A face of the lettering with its colours.</summary>
sealed record TextStyle(string Font, Color Fill, Color Edge = default)
{
    const string HeavyFont = "Fonts/heavy";
    const string LightFont = "Fonts/light";

    /// <summary>On a ribbon.</summary>
    public static TextStyle Title { get; } = On(Tint.Pink);

    /// <summary>Amounts, on any ground.</summary>
    public static TextStyle Count { get; } = new(HeavyFont, Color.White, Color.Hex(0x4a1d5e));

    /// <summary>Coins and highlights.</summary>
    public static TextStyle Gold { get; } = new(HeavyFont, Color.Hex(0xffe36b), Color.Hex(0x6b2f14));

    /// <summary>Sentences on cream.</summary>
    public static TextStyle Body { get; } = new(LightFont, Color.Hex(0x6b3a1c));

    /// <summary>Asides on cream.</summary>
    public static TextStyle Note { get; } = new(LightFont, Color.Hex(0x9a6334));

    /// <summary>Sentences on a dark ground.</summary>
    public static TextStyle Light { get; } = new(LightFont, Color.Hex(0xfff3dc));

    /// <summary>White, edged to suit a button or a badge of the tint.</summary>
    public static TextStyle On(Tint tint) => new(HeavyFont, Color.White, Color.Hex(tint switch
    {
        Tint.Green => 0x17651f,
        Tint.Pink => 0x8f1247,
        Tint.Gold => 0x8a4a08,
        Tint.Blue => 0x0d4a94,
        _ => 0x5f566b,
    }));
}
