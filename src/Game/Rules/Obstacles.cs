/*
 * Builds the obstacle rules for one engine and subscribes them to its events, so that creating the
 * object is enough to make them react. Destruction events lead to covers, jelly, neighbours and
 * layers, blasts lead to containers, jelly and carpet, and a kept swap or tapped breaker spends a
 * move. Helpers without a property stay alive through the handlers that capture them.
 */
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>Everything that a level can put on the board, tied to the engine's events.</summary>
sealed class Obstacles
{
    public Obstacles(TurnEngine engine, Targets targets, IPlayScreen screen)
    {
        var (board, destruction, cascade, effects) = (engine.Board, engine.Destruction, engine.Cascade, engine.Effects);
        // Construction follows the dependencies: Cakes needs overlays, Layers needs cakes, and
        // NeighborHits reads the Chocolate and Containers properties, so both must be set before
        // it.
        var overlays = new Overlays(targets, new Bears(board, cascade, effects, screen), effects);
        var cakes = new Cakes(board, destruction, overlays, cascade);
        var butterflies = new Butterflies(board, destruction, cascade, effects);
        var layers = new Layers(board, engine.Factory, cakes, effects);
        var factories = new Factories(board, engine.Factory, cascade, effects);
        Containers = new Containers(destruction, factories, targets, effects);
        Chocolate = new Chocolate(board);
        Carpet = new Carpet(board, targets);
        Roads = new Roads(board, engine.Slides, cascade, effects);
        Monsters = new Monsters(board, engine.Slides, destruction);
        Timebombs = new Timebombs(board, overlays, effects);
        var neighborHits = new NeighborHits(destruction, cakes, Chocolate, Containers);

        destruction.CoverHit += overlays.HitCover;
        destruction.Started += item =>
        {
            overlays.JellyExplode(item.Node);
            neighborHits.Deal(item);
        };
        destruction.Released += item =>
        {
            if (item.Type.IsButterfly())
                butterflies.DestroyButterfly(item);
            layers.LayerDown(item);
        };
        engine.Blasts.PieceHit += Containers.OnHit;
        engine.Blasts.FloorHit += overlays.JellyExplode;
        // Assigned rather than subscribed, so this is the single test in force; a rider stays
        // pinned until Roads.Release clears the list.
        engine.Gestures.IsPinned = Roads.IsRiding;
        engine.Gestures.BreakerTapped += SpendMove;
        engine.Swaps.Kept += (_, _) =>
        {
            Chocolate.FindMatchesCauseBySwap = true;
            SpendMove();
        };
        // Subscribed after the handler above, so a kept swap spends its move before the carpet
        // spreads.
        SpreadCarpetWith(engine);

        // Both kinds of move cost the same: a timebomb showing 1 drops to 0 here, which
        // CheckTimebombTimeOver then reports, and the roads get leave for one ride, which
        // Roads.Step uses up.
        void SpendMove()
        {
            board.MoveLeft--;
            Timebombs.UpdateTimebomb();
            Roads.CanRoadMove = true;
            Monsters.AllowStep();
        }
    }

    public Containers Containers { get; }

    public Chocolate Chocolate { get; }

    public Carpet Carpet { get; }

    public Roads Roads { get; }

    public Monsters Monsters { get; }

    public Timebombs Timebombs { get; }

    void SpreadCarpetWith(TurnEngine engine)
    {
        engine.Swaps.Kept += Carpet.FootclothSpreadBySwitch;
        engine.Pass.CarpetCarried += Carpet.Lay;
        engine.Blasts.BeamStarted += Carpet.SpreadByBeam;
        engine.Blasts.BombStarted += Carpet.FootclothSpreadByBomb;
        engine.Rainbows.CarpetCarried += Carpet.FootclothSpread;
        engine.TwoRainbows.CarpetCarried += Carpet.FootclothSpread;
    }
}
