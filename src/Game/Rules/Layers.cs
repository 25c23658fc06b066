/*
 * Handles one break of an obstacle: LayerDown picks the routine for the piece's kind, which plays
 * its effects and has Leave empty the cell and put in the successor, if there is one. Under stone
 * and chocolate the level may hide a piece, which SetNextByHide then brings into the emptied cell.
 * Pieces of other kinds are left as they are.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>What a breaking obstacle leaves in its cell: a layer less, a hidden piece, or nothing.</summary>
sealed class Layers(Board board, ItemFactory pieces, Cakes cakes, BoardEffects effects)
{
    public void LayerDown(Item item)
    {
        var type = item.Type;
        if (type.IsStone())
            BreakStone(item);
        else if (type.IsMoveStaticStone())
            Leave(item, type.Layers() > 1 ? type - 1 : null);
        else if (type.IsCoconut())
            BreakCoconut(item);
        else if (type.IsChocolate())
            BreakChocolate(item);
        else if (type.IsHardStone())
            BreakHardStone(item);
        else if (type.IsEgg())
            Hatch(item);
        else if (type.IsCake())
            BreakCake(item);
    }

    void BreakStone(Item stone)
    {
        var layers = stone.Type.Layers();
        effects.Play(SoundPaths.ClearStone);
        effects.Burst(layers > 0 ? EffectPaths.Stone(layers) : EffectPaths.OilyStone, stone.Position);
        // Subtracting 1 relies on ItemType listing each stone right after the one with a layer
        // less: 3 layers leave 2, and 1 leaves the cell empty for the hidden piece. An oily stone,
        // with 0 layers, leaves it empty and reveals nothing.
        Leave(stone, layers > 1 ? stone.Type - 1 : null);
        if (layers == 1)
            SetNextByHide(stone.Node);
    }

    void BreakCoconut(Item coconut)
    {
        var layers = coconut.Type.Layers();
        effects.Play(SoundPaths.ClearMoveStone);
        effects.Burst(EffectPaths.Coconut(Math.Min(layers, 2)), coconut.Position);
        Leave(coconut, layers > 1 ? coconut.Type - 1 : null);
    }

    /// <summary>Both layers of a thick chocolate are left at 1, so that each counts toward the target.</summary>
    void BreakChocolate(Item chocolate)
    {
        var thick = chocolate.LayerNumber == 2;
        effects.Burst(EffectPaths.Chocolate, chocolate.Position);
        effects.Play(thick ? SoundPaths.ClearChocolate2 : SoundPaths.ClearChocolate);
        chocolate.LayerNumber = 1;
        Leave(chocolate, thick ? ItemType.Chocolate : null);
        if (!thick)
            SetNextByHide(chocolate.Node);
    }

    void BreakHardStone(Item stone)
    {
        effects.Burst(EffectPaths.HardStone(stone.LayerNumber), stone.Position);
        TakeOneLayer(stone);
    }

    void BreakCake(Item part)
    {
        effects.Burst(EffectPaths.Cake(part.LayerNumber), part.Position);
        TakeOneLayer(part);
        // TakeOneLayer has lowered the broken part's own number by now, so a part going from 2 to
        // 1 gets here, and one going from 1 to 0 does not.
        if (part.LayerNumber == 1)
            cakes.DestroyCake(part.Node);
    }

    void Hatch(Item egg)
    {
        effects.Play(SoundPaths.ClearEgg);
        effects.Burst(EffectPaths.Hatch(egg.Color - 1), egg.Position);
        var hatched = egg.Next != ItemType.None ? egg.Next : board.Stage.Random.Pick(Configure.CookieTypeList);
        Leave(egg, hatched)!.Look.PopIn();
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the last one already sees the lowered number:
    /// from 3, the same type comes back with 2.
    /// </summary>
    void TakeOneLayer(Item item) => Leave(item, --item.LayerNumber > 0 ? item.Type : null, item.LayerNumber);

    Item? Leave(Item broken, ItemType? successor, int? layers = null)
    {
        // The old piece shrinks in front of the one that takes its place.
        broken.Order++;
        // Vacates the cell before the successor moves in. The broken piece still knows its node
        // afterwards.
        broken.LeaveNode();
        return successor is { } type ? pieces.InstantiateItem(broken.Node, type, layers) : null;
    }

    void SetNextByHide(Node node)
    {
        // A reference into the level's data, so that the reset below is stored there and a hidden
        // piece comes out only once.
        ref var hidden = ref board.Level.HideConfigItemLayerData[node.OrderOnBoard];
        if (hidden != ItemType.None)
            pieces.InstantiateItem(node, hidden).Look.PopIn();
        hidden = ItemType.None;
    }
}
