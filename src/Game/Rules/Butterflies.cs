/*
 * Sends up to three small fish from a breaking butterfly to random pieces, each of which is
 * destroyed when its fish arrives. DestroyButterfly gathers the candidates and Send starts one
 * flight for each choice. The set butterflyFlyingTo is shared by all butterflies of this object,
 * and keeps two fish from heading for the same piece.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>A breaking butterfly sends three small ones to destroy other pieces.</summary>
sealed class Butterflies(Board board, Destruction destruction, Cascade cascade, BoardEffects effects)
{
    const int Flights = 3;
    const float Speed = 5;

    /// <summary>
    /// A piece is in here from the launch of its fish until the flight ends.
    /// </summary>
    readonly HashSet<Item> butterflyFlyingTo = [];

    public void DestroyButterfly(Item butterfly)
    {
        List<Item> candidates = [.. board.Items.Where(CanBeAimedAt)];
        // Each choice leaves the list, so the targets differ; with two candidates only two fish
        // fly.
        for (var sent = 0; sent < Flights && candidates.Count > 0; sent++)
            Send(butterfly, board.Stage.Random.Take(candidates));

        // With nothing to aim at, no fish will land to search after it.
        cascade.FindMatchesUnlessFlying();
    }

    bool CanBeAimedAt(Item item) => !item.Destroying && !butterflyFlyingTo.Contains(item)
        && !item.Type.IsCookieRainbow() && !item.Type.IsButterfly();

    void Send(Item butterfly, Item target)
    {
        // Colours count from 1 but the fish pictures and animations from 0, so colour 3 uses
        // fish2.
        var (from, to, index) = (butterfly.Position, target.Position, butterfly.Color - 1);
        butterflyFlyingTo.Add(target);
        effects.Play(SoundPaths.ItemBirdfly);

        var fish = effects.Sprite($"Textures/symbol/fish{index}", from, SortingOrders.Fish);
        // The picture is mirrored when the target lies to the right.
        fish.Scale = new Vector2(to.X > from.X ? -1 : 1, 1);
        new Animator(fish, effects.Resources.Get<AnimatorController>(EffectPaths.ButterflyWings)).Play($"FishAnim{index}");
        effects.Resources.Instantiate(EffectPaths.ButterflyDust(index), fish).Order = -1;
        // Dividing by the speed keeps the average pace equal for near and far targets: 10 units
        // take 2 seconds. The reservation is lifted when the flight ends, so it must not be
        // dropped from OnEnd, or the piece could never be aimed at again.
        cascade.Flight(fish.MoveTo(to, Vector2.Distance(from, to) / Speed, Ease.InSine)
            .OnEnd(() =>
            {
                fish.Destroy();
                butterflyFlyingTo.Remove(target);
            })
            .OnComplete(() => destruction.Destroy(target)));
    }
}
