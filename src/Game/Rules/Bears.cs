/*
 * Watches for bears with no jelly left on any of their cells and sends each to its goal on the
 * bar. FreeUncovered starts one coroutine per bear, which swaps the picture for an animated copy,
 * lets it cheer, flies it to the bar and then searches for matches. The goal is lowered at the end
 * of the flight, not when the bear is uncovered.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>Frees the bears from under the jelly. A bear counts only when it lands on the bar.</summary>
sealed class Bears(Board board, Cascade cascade, BoardEffects effects, IPlayScreen screen)
{
    const float CheerSeconds = 0.5f;
    const float LandedScale = 0.2f;

    public void FreeUncovered()
    {
        foreach (var bear in board.Bears)
        {
            // A living picture marks a bear that is not yet collected, since CollectBear destroys
            // it. The goal can be taken as present because the level reader adds a bear goal
            // whenever it adds a bear.
            if (bear.Picture.IsAlive && Array.TrueForAll(bear.Nodes, static node => node.Jelly is null))
                board.Work(CollectBear(bear, board.TargetOf(TargetType.Bear)!));
        }
    }

    IEnumerator<Wait> CollectBear(Bear bear, GameTarget target)
    {
        // The copy takes its position and scale from the picture, so it must be made before the
        // picture is destroyed.
        var copy = (Skeleton)effects.Animation(EffectPaths.FreedBear, bear.Picture.Position);
        var scale = copy.Scale = bear.Picture.Scale;
        copy.SetAnimation(bear.IsLying ? "jellybear_heng" : "jellybear_shu", loop: false);
        effects.Play(SoundPaths.ClearBear);
        bear.Picture.Destroy();
        yield return Wait.Seconds(CheerSeconds);

        yield return Wait.For(board.Flight(FlyToBar(copy, scale, target)));
        cascade.FindMatches();
    }

    IEnumerator<Wait> FlyToBar(Skeleton copy, Vector2 scale, GameTarget target)
    {
        yield return Wait.For(Flights.Arc(
            copy,
            screen.Targets.GetTargetItemPosition(target),
            Targets.FlightSpeed,
            step: share => copy.Scale = Vector2.Lerp(scale, new Vector2(LandedScale), share)));

        Targets.Lower(target);
        screen.Targets.UpdateTargetAmount();
        effects.Audio.PlaySoundCollect();
    }
}
