/*
 * Turns the short entries of the level grids into item types. Kind gives the piece that a symbol
 * stands for, MoveStaticStone gives a stone with a bounded number of layers, and WithTool then
 * changes a piece whose type is already known. Nothing is stored between calls, and the only
 * randomness comes from the Chance that is passed in.
 */
namespace TessellaQuest.Game.Levels.Reading;

/// <summary>The entries of the "symbol", "move_static_stone" and "tool" grids, which both layers share.</summary>
static class Symbols
{
    /// <summary>
    /// Case does not matter. The ranges match a single character only, so "0" gives Cookie(1) and
    /// "5" gives Cookie(6), while "12" falls through to its own arm. A stone letter over a map
    /// value of 0 gives no piece, and an unknown or empty symbol gives a random cookie.
    /// </summary>
    public static ItemType Kind(string symbol, int mapValue) => symbol.ToUpperInvariant() switch
    {
        [>= '0' and <= '5' and var digit] => ItemTypes.Cookie(digit - '0' + 1),
        "8" => ItemType.CookieRainbow,
        [>= 'A' and <= 'E' and var letter] => mapValue == 0 ? ItemType.None : ItemTypes.Stone(letter - 'A' + 1),
        "F" => ItemType.StoneOil,
        "G" => ItemType.Cake,
        "H" or "I" => ItemType.Chocolate,
        "J" => ItemType.Coconut1Layer,
        "K" => ItemType.Coconut2Layer,
        "O" => ItemType.Coconut3Layer,
        "P" => ItemType.Coconut4Layer,
        "Q" => ItemType.Coconut5Layer,
        "N" => ItemType.Monster,
        "X" or "12" => ItemType.Cat1,
        "Y" => ItemType.Cat2,
        "Z" => ItemType.None,
        _ => ItemType.CookieRandom,
    };

    public static ItemType MoveStaticStone(Section stones, int layers) =>
        ItemTypes.MoveStaticStone(stones.Within(layers, 1, ItemTypes.MaxLayers));

    /// <summary>What a tool makes of a piece. A piece of no fixed colour draws one, except under a bomb.</summary>
    public static ItemType WithTool(ItemType piece, string tool, int eggColors, Chance chance)
    {
        // Tools 4 and 5 replace the piece whatever it is, whereas the coloured ones leave anything
        // but a cookie as it was.
        return tool switch
        {
            "1" => Colored(ItemTypes.RowBreaker, ItemTypes.Colors),
            "2" => Colored(ItemTypes.ColumnBreaker, ItemTypes.Colors),
            "4" => piece.IsCookie() ? ItemTypes.BombBreaker(piece.Color()) : ItemType.Cookie4BombBreaker,
            "5" => ItemType.CookieRainbow,
            "6" => Colored(ItemTypes.Butterfly, ItemTypes.Colors),
            "11" => Colored(ItemTypes.Egg, eggColors),
            _ => piece,
        };

        // The limit on colours applies only to a random draw: a cookie of fixed colour keeps it
        // even above that limit.
        ItemType Colored(Func<int, ItemType> family, int colors) =>
            piece.IsCookie() ? family(piece.Color())
            : piece == ItemType.CookieRandom ? family(chance.Range(1, colors + 1))
            : piece;
    }
}
