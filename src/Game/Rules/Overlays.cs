using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>Hits on jelly, and on the locks and oil that shield a piece.</summary>
sealed class Overlays(Targets targets, Bears bears, BoardEffects effects)
{

    /// <summary>Hits the jelly of a cell, unless its piece is one that shields it.</summary>
    public void JellyExplode(Node node)
    {
        if (node.Jelly is not { } jelly || (node.Item?.Type is { } type && !LetsHitsThrough(type)))
            return;
        effects.Burst(EffectPaths.Jelly(jelly.Layers), node.Position);
        node.Jelly = jelly.Peel();
        if (node.Jelly is not null)
            return;
        targets.CollectOverlay(TargetType.Jelly);
        bears.FreeUncovered();
    }

    /// <summary>The outermost of a piece's covers takes a hit in its place.</summary>
    public void HitCover(Item item)
    {
        if (item.Node.Lock is not null)
            LockExplode(item.Node);
        else if (item.Node.Oil is not null)
            OilExplode(item.Node);
        else
            MovableOilExplode(item);
    }

    /// <summary>Removes a cell's lock and oil whole, without the sound and splinters of a hit.</summary>
    public void Strip(Node node)
    {
        while (node.Lock is not null)
            PeelLock(node);
        while (node.Oil is not null)
            PeelOil(node);
    }

    static bool LetsHitsThrough(ItemType type) =>
        type.IsFruit() || type.IsButterfly() || type == ItemType.Coconut1Layer;

    void LockExplode(Node node)
    {
        effects.Play(SoundPaths.ClearLock);
        effects.Burst(EffectPaths.Lock, node.Position);
        PeelLock(node);
    }

    void PeelLock(Node node)
    {
        node.Lock = node.Lock!.Peel();
        if (node.Lock is null)
            targets.CollectOverlay(TargetType.Lock);
    }

    void OilExplode(Node node)
    {
        effects.Play(node.Oil!.Layers > 1 ? SoundPaths.ClearOil2 : SoundPaths.ClearOil);
        effects.Burst(EffectPaths.Oil, node.Position);
        PeelOil(node);
    }

    void PeelOil(Node node)
    {
        node.Oil = node.Oil!.Peel();
        if (node.Oil is null)
            targets.CollectOverlay(TargetType.Oil);
    }

    void MovableOilExplode(Item item)
    {
        effects.Burst(EffectPaths.Oil, item.Position);
        item.MovableOil = item.MovableOil!.Peel();
    }
}
