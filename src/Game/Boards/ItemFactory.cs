using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Boards;

/// <summary>Creates pieces. A new piece takes its cell; what was there before is the caller's business.</summary>
sealed class ItemFactory(Board board, KinemoManager skeletons, ResMgr resources)
{
    /// <summary>The hits that a factory's empty basket needs.</summary>
    public const int BasketHits = 3;

    const int CakeLayers = 3;

    Chance Random => board.Stage.Random;

    /// <summary>Creates a piece during play, with its usual number of layers unless another is given.</summary>
    public Item InstantiateItem(Node node, ItemType type, int? layers = null)
    {
        var item = Create(node, type);
        item.LayerNumber = layers ?? type switch { ItemType.Chocolate => 1, ItemType.Cake => CakeLayers, _ => 0 };
        item.Look.Redraw();
        item.Look.PlayCreate();
        return item;
    }

    /// <summary>Creates the piece that the level puts in a cell, if it puts one.</summary>
    public void GenerateStartingItem(Node node)
    {
        var type = board.Level.ItemLayerData[node.OrderOnBoard];
        var record = board.Level.ItemDetailedInformation[node.OrderOnBoard];
        if (type is ItemType.None or ItemType.EggRandom)
            return;

        var item = Create(node, type);
        switch (type)
        {
            case ItemType.Timebomb:
                item.Color = record.Color > 0 ? record.Color : AnyColor();
                item.TimebombNumber = record.TimebombNumber;
                break;
            case ItemType.Factory:
                (item.Color, item.LayerNumber) = (record.Color + 1, BasketHits);
                break;
            case ItemType.Chocolate or ItemType.Cake or ItemType.HardStone or ItemType.FireflyBox:
                item.LayerNumber = record.LayerNumber;
                break;
        }

        item.Look.Redraw();
        if (record.MovableOil is { } oil)
            item.MovableOil = Overlay.MovableOil(item, oil.LayerNumber);
    }

    Item Create(Node node, ItemType type)
    {
        var chosen = type switch
        {
            ItemType.CookieRandom => ItemTypes.Cookie(LevelColor()),
            ItemType.EggRandom => ItemTypes.Egg(AnyColor()),
            _ => type,
        };
        return new Item(node, chosen, skeletons, resources);
    }

    /// <summary>A single colour would leave nothing to chance, and counts as all six.</summary>
    int LevelColor() => board.ColorCount > 1 ? Random.Range(1, board.ColorCount + 1) : AnyColor();

    int AnyColor() => Random.Range(1, ItemTypes.Colors + 1);
}
