/*
 * Works out, from a piece's type, colour and counters, the paths of the art that shows it, and
 * loads nothing itself. ItemLook.Redraw calls Of and builds the pictures from the result, so a
 * change to a colour or counter shows only after another Redraw. Piece colours start at 1 and most
 * file names at 0, hence the repeated subtraction.
 */
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Boards;

/// <summary>The pictures of the pieces.</summary>
static class ItemArt
{
    /// <summary>
    /// Special pieces share this skeleton, and the path from Of serves as its skin.
    /// </summary>
    public const string SymbolSkeleton = "Prefabs/KinemoAnim/KinemoSymbol";
    /// <summary>
    /// ItemLook instantiates this as a prefab instead of wrapping it in a Picture.
    /// </summary>
    public const string Monster = "Prefabs/Items/monsterItem";

    /// <summary>
    /// CakePart in the level data is an index into this list, so the order must stay.
    /// </summary>
    static readonly string[] CakeParts = ["left_top", "right_top", "left_bottom", "right_bottom"];

    /// <summary>A piece's sprite (for special pieces, its skin), and the sprite over it that shows a count.</summary>
    public static (string Picture, string? Count) Of(Item item) => item.Type switch
    {
        ItemType.Cat1 => ("Prefabs/Items/f12", null),
        ItemType.Cat2 => ("Prefabs/Items/f13", null),
        ItemType.StoneOil => ("Prefabs/Items/stone_oil", null),
        ItemType.HardStone => ($"Sprites/hardstone{item.LayerNumber}", null),
        ItemType.Chocolate => ($"Textures/symbol/chocolate{item.LayerNumber}", null),
        ItemType.Monster => (Monster, null),
        ItemType.Timebomb => ($"Prefabs/Items/timer_bomb{item.Color - 1}", $"Textures/symbol/num{item.TimebombNumber}"),
        ItemType.Factory => ("Sprites/basket_frame", $"Sprites/basket{item.Color - 1}_{item.LayerNumber}"),
        ItemType.Cake => ($"Textures/symbol/cake_{CakePartAt(item.Node)}{item.LayerNumber}", null),
        ItemType.FireflyBox => (
            "Prefabs/Items/symbol_firfly_box",
            item.LayerNumber > 0 ? $"Prefabs/Items/symbol_firfly_box{item.LayerNumber}" : null),
        var type when type.IsCookie() => ($"Prefabs/Cookies/f{item.Color - 1}", null),
        var type when type.IsStone() => ($"Prefabs/Items/stone{type.Layers()}", null),
        var type when type.IsMoveStaticStone() => ($"Prefabs/Items/move_static_stone{type.Layers()}", null),
        var type when type.IsCoconut() => ($"Prefabs/Items/move_stone{type.Layers()}", null),
        var type when type.IsButterfly() => ($"Prefabs/Items/fish{item.Color - 1}", null),
        var type when type.IsEgg() => ($"Prefabs/Items/egg{item.Color - 1}", null),
        var type => (Configure.GetKinemoSymbolSkinName(type), null),
    };

    /// <summary>The plain cookie of a colour, as it flies.</summary>
    public static string FlyingCookie(int color) => $"Textures/symbol/f{color - 1}";

    public static string Crumbs(int color) => EffectPaths.Crumbs(color - 1);

    /// <summary>
    /// Read from the record of the cell where the part stands, with CakePart from 0 to 3. Part 2
    /// with 3 layers gives "Textures/symbol/cake_left_bottom3".
    /// </summary>
    static string CakePartAt(Node node) =>
        CakeParts[node.Board.Level.ItemDetailedInformation[node.OrderOnBoard].CakePart];
}
