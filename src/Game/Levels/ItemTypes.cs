using static TessellaQuest.Game.Levels.ItemType;

namespace TessellaQuest.Game.Levels;

/// <summary>The families of piece kinds, and the kind of each family for a colour or a number of layers.</summary>
static class ItemTypes
{
    /// <summary>Colours run from 1 to this.</summary>
    public const int Colors = 6;

    /// <summary>The monster's colour: a mark outside the colours, which no colour rule takes for one of them.</summary>
    public const int MonsterColor = 99;

    /// <summary>Stones, fixed stones and coconuts have from 1 to this many layers.</summary>
    public const int MaxLayers = 5;

    const int KindsPerColor = Cookie2 - Cookie1;

    public static ItemType Cookie(int color) => Cookie1 + (color - 1) * KindsPerColor;

    public static ItemType ColumnBreaker(int color) => Cookie1ColumnBreaker + (color - 1) * KindsPerColor;

    public static ItemType RowBreaker(int color) => Cookie1RowBreaker + (color - 1) * KindsPerColor;

    public static ItemType BombBreaker(int color) => Cookie1BombBreaker + (color - 1) * KindsPerColor;

    public static ItemType Butterfly(int color) => Butterfly1 + (color - 1);

    public static ItemType Egg(int color) => Egg1 + (color - 1);

    public static ItemType Stone(int layers) => Stone1Layer + (layers - 1);

    public static ItemType MoveStaticStone(int layers) => MoveStaticStone1 + (layers - 1);

    public static ItemType Coconut(int layers) => Coconut1Layer + (layers - 1);

    extension(ItemType type)
    {
        /// <summary>
        /// The colour that the kind itself implies, else 0. The two cats count as colours 1 and 2, and the monster
        /// carries <see cref="MonsterColor"/>.
        /// </summary>
        public int Color() => type switch
        {
            >= Cookie1 and <= Cookie6BombBreaker => (type - Cookie1) / KindsPerColor + 1,
            Cat1 or Cat2 => type - Cat1 + 1,
            >= Butterfly1 and <= Butterfly6 => type - Butterfly1 + 1,
            >= Egg1 and <= Egg6 => type - Egg1 + 1,
            Monster => MonsterColor,
            _ => 0,
        };

        /// <summary>The layers that the kind itself implies (stones, fixed stones and coconuts), else 0.</summary>
        public int Layers() => type switch
        {
            >= Stone1Layer and <= Stone5Layer => type - Stone1Layer + 1,
            >= MoveStaticStone1 and <= MoveStaticStone5 => type - MoveStaticStone1 + 1,
            >= Coconut1Layer and <= Coconut5Layer => type - Coconut1Layer + 1,
            _ => 0,
        };

        /// <summary>A plain cookie or one of its breakers.</summary>
        public bool IsFruit() => type is >= Cookie1 and <= Cookie6BombBreaker;

        public bool IsCookie() => type.IsFruit() && type == Cookie(type.Color());

        public bool IsColumnBreaker() => type.IsFruit() && type == ColumnBreaker(type.Color());

        public bool IsRowBreaker() => type.IsFruit() && type == RowBreaker(type.Color());

        public bool IsBombBreaker() => type.IsFruit() && type == BombBreaker(type.Color());

        public bool IsColOrRowBreaker() => type.IsColumnBreaker() || type.IsRowBreaker();

        /// <summary>A column, row or bomb breaker; not the rainbow.</summary>
        public bool IsBreaker() => type.IsFruit() && !type.IsCookie();

        public bool IsCookieRainbow() => type == CookieRainbow;

        /// <summary>A breaker or the rainbow.</summary>
        public bool IsSpecial() => type.IsBreaker() || type.IsCookieRainbow();

        public bool IsCat() => type is Cat1 or Cat2;

        public bool IsStone() => type is >= Stone1Layer and <= StoneOil;

        public bool IsHardStone() => type == HardStone;

        public bool IsMoveStaticStone() => type is >= MoveStaticStone1 and <= MoveStaticStone5;

        public bool IsCoconut() => type is >= Coconut1Layer and <= Coconut5Layer;

        public bool IsChocolate() => type == Chocolate;

        public bool IsMonster() => type == Monster;

        public bool IsButterfly() => type is >= Butterfly1 and <= Butterfly6;

        public bool IsEgg() => type is >= Egg1 and <= Egg6;

        public bool IsTimebomb() => type == Timebomb;

        public bool IsFactory() => type == Factory;

        public bool IsCake() => type == ItemType.Cake;

        public bool IsFireflyBox() => type == FireflyBox;
    }
}
