using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Engine;

/// <summary>Chooses the pieces that enter the board.</summary>
sealed class Spawns(Board board, ItemFactory factory)
{
    const int EntriesPerColor = 20;

    /// <summary>A spawn weight w adds this many entries, divided by w.</summary>
    const int WeightDividend = 100;

    const int CatOdds = 2;
    const int CoconutOdds = 5;

    /// <summary>Coconuts of more layers are not counted when deciding whether the board needs another.</summary>
    const int CountedCoconutLayers = 3;

    readonly Runaway runaway = new(board);

    /// <summary>The cells at which pieces enter, column by column.</summary>
    public Node[] Spawners { get; } =
        [.. board.Nodes.Where(node => node.Tile is { IsSpawner: true }).OrderBy(node => node.Column)];

    Chance Random => board.Stage.Random;

    List<ItemType> ItemTypeGenerateRatioList => field ??=
    [
        .. Enumerable.Range(0, EntriesPerColor).SelectMany(_ => Configure.CookieTypeList.Take(board.ColorCount)),
        .. board.Level.RatioDict.SelectMany(weight => EntriesFor(weight.Key, weight.Value)),
    ];

    public Item Spawn(Node node) => factory.InstantiateItem(node, NextKind());

    ItemType NextKind()
    {
        var plainOnly = runaway.CountSpawn() || board.State == GameState.BonusTime;
        if (CheckGenerateCollectable() is [_, ..] cats && Random.Range(0, CatOdds) == 1)
            return Random.Pick(cats);
        if (CheckGenerateCoconut() && Random.Range(0, CoconutOdds) == 1)
            return ItemType.Coconut1Layer;
        return Random.Pick(plainOnly ? Configure.CookieTypeList : ItemTypeGenerateRatioList);
    }

    /// <summary>The cats that are still wanted and of which none is on the board.</summary>
    List<ItemType>? CheckGenerateCollectable() => board.TargetOf(TargetType.Cat) is null
        ? null
        : [.. board.Level.GameTargetData
            .Where(target => target is { Type: TargetType.Cat, Amount: > 0 })
            .Select(target => target.ItemType)
            .Except(board.Items.Select(item => item.Type))];

    bool CheckGenerateCoconut() => board.TargetOf(TargetType.Coconut) is { Amount: > 0 and var wanted }
        && board.Items.Count(item => item.Type.IsCoconut() && item.Type.Layers() <= CountedCoconutLayers) < wanted;

    IEnumerable<ItemType> EntriesFor(string key, int weight)
    {
        // The last digit of every key is taken for a colour, also where it is none.
        var isCat = key is "radio_fruit_12" or "radio_fruit_13";
        if (key[^1] - '0' + 1 > board.ColorCount || (isCat && board.TargetOf(TargetType.Cat) is null))
            yield break;

        for (var entry = 0; entry < WeightDividend / weight; entry++)
        {
            if (!Configure.RatioConfigItemTypeDict.TryGetValue(key, out var kind))
                board.Stage.Log.Error("Item Ratio is ERROR, ItemKey:" + key);
            else if (kind != ItemType.None)
                yield return kind;
        }
    }
}
