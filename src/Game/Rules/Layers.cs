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
        effects.Play("Sound/sound_clear_stone");
        effects.Burst($"Effects/Common/effect_xiaochu_stone{(layers > 0 ? layers : "_oil")}", stone.Position);
        Leave(stone, layers > 1 ? stone.Type - 1 : null);
        if (layers == 1)
            SetNextByHide(stone.Node);
    }

    void BreakCoconut(Item coconut)
    {
        var layers = coconut.Type.Layers();
        effects.Play("Sound/sound_clear_move_stone");
        effects.Burst($"Effects/Common/effect_xiaochu_move_stone{Math.Min(layers, 2)}", coconut.Position);
        Leave(coconut, layers > 1 ? coconut.Type - 1 : null);
    }

    /// <summary>Both layers of a thick chocolate are left at 1, so that each counts toward the target.</summary>
    void BreakChocolate(Item chocolate)
    {
        var thick = chocolate.LayerNumber == 2;
        effects.Burst("Effects/Common/effect_xiaochu_chocolate", chocolate.Position);
        effects.Play(thick ? "Sound/sound_clear_chocolate2" : "Sound/sound_clear_chocolate");
        chocolate.LayerNumber = 1;
        Leave(chocolate, thick ? ItemType.Chocolate : null);
        if (!thick)
            SetNextByHide(chocolate.Node);
    }

    void BreakHardStone(Item stone)
    {
        effects.Burst($"FX/FXExplosionHardStone{stone.LayerNumber}", stone.Position);
        TakeOneLayer(stone);
    }

    void BreakCake(Item part)
    {
        effects.Burst($"FX/FXExplosionCake{part.LayerNumber}", part.Position);
        TakeOneLayer(part);
        if (part.LayerNumber == 1)
            cakes.DestroyCake(part.Node);
    }

    void Hatch(Item egg)
    {
        effects.Play("Sound/sound_clear_egg");
        effects.Burst($"Effects/Common/effect_egg_f{egg.Color - 1}", egg.Position);
        var hatched = egg.Next != ItemType.None ? egg.Next : board.Stage.Random.Pick(Configure.CookieTypeList);
        Leave(egg, hatched)!.Look.PopIn();
    }

    void TakeOneLayer(Item item) => Leave(item, --item.LayerNumber > 0 ? item.Type : null, item.LayerNumber);

    Item? Leave(Item broken, ItemType? successor, int? layers = null)
    {
        // The old piece shrinks in front of the one that takes its place.
        broken.Order++;
        broken.LeaveNode();
        return successor is { } type ? pieces.InstantiateItem(broken.Node, type, layers) : null;
    }

    void SetNextByHide(Node node)
    {
        ref var hidden = ref board.Level.HideConfigItemLayerData[node.OrderOnBoard];
        if (hidden != ItemType.None)
            pieces.InstantiateItem(node, hidden).Look.PopIn();
        hidden = ItemType.None;
    }
}
