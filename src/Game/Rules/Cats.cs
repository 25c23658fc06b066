using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>Every so often, takes the cats that stand on exit cells off the board.</summary>
sealed class Cats(Board board, Destruction destruction, Targets targets, Cascade cascade, BoardEffects effects)
{
    readonly Interval interval = new(0.6f);
    readonly Node[] exits = [.. board.Nodes.Where(node => node.IsExit)];
    readonly GameTarget[] collectableTargets =
        [.. board.Level.GameTargetData.Where(target => target.Type == TargetType.Cat)];

    public void Update()
    {
        if (!interval.Tick() || collectableTargets.Length == 0)
            return;
        foreach (var exit in exits)
        {
            if (exit.Item is { IsCollectable: true, IsIdle: true } cat)
                CollectCollectable(cat);
        }

        cascade.FindMatches();
    }

    void CollectCollectable(Item cat)
    {
        if (Array.Find(collectableTargets, target => target.Color == cat.Color) is not { } target)
            return;
        destruction.Destroy(cat, forced: true);

        // A lock takes the hit instead, and the cat leaves next time.
        if (!cat.Vanishing)
            return;
        effects.Play(SoundPaths.ClearCollectable);
        effects.Burst(EffectPaths.Collect, cat.Position);
        targets.CollectCat(cat, target);
    }
}
