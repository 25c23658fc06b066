/*
 * Numbers the piece kinds in unbroken runs, so that ItemTypes can reach a kind by adding a colour
 * or layer offset and test a family by its range.
 */
namespace TessellaQuest.Game.Levels;

/// <summary>The kind of a piece. The order matters: <see cref="ItemTypes"/> does arithmetic on it.</summary>
enum ItemType
{
    None,
    CookieRandom,
    /// <summary>
    /// Each colour repeats these four places in the same order: Cookie3RowBreaker is
    /// Cookie1RowBreaker + 2 * 4.
    /// </summary>
    Cookie1, Cookie1ColumnBreaker, Cookie1RowBreaker, Cookie1BombBreaker,
    Cookie2, Cookie2ColumnBreaker, Cookie2RowBreaker, Cookie2BombBreaker,
    Cookie3, Cookie3ColumnBreaker, Cookie3RowBreaker, Cookie3BombBreaker,
    Cookie4, Cookie4ColumnBreaker, Cookie4RowBreaker, Cookie4BombBreaker,
    Cookie5, Cookie5ColumnBreaker, Cookie5RowBreaker, Cookie5BombBreaker,
    Cookie6, Cookie6ColumnBreaker, Cookie6RowBreaker, Cookie6BombBreaker,
    CookieRainbow,
    Cat1, Cat2,
    Stone1Layer, Stone2Layer, Stone3Layer, Stone4Layer, Stone5Layer,
    /// <summary>
    /// Inside the range of IsStone, but past that of Layers, which gives 0 for it.
    /// </summary>
    StoneOil,
    HardStone,
    MoveStaticStone1, MoveStaticStone2, MoveStaticStone3, MoveStaticStone4, MoveStaticStone5,
    Coconut1Layer, Coconut2Layer, Coconut3Layer, Coconut4Layer, Coconut5Layer,
    Chocolate,
    Monster,
    Butterfly1, Butterfly2, Butterfly3, Butterfly4, Butterfly5, Butterfly6,
    EggRandom,
    Egg1, Egg2, Egg3, Egg4, Egg5, Egg6,
    Timebomb,
    Factory,
    Cake,
    FireflyBox,
}
