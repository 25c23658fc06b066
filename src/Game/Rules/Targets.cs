using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>Counts the level's goals down, and flies what is collected to its icon.</summary>
sealed class Targets(Board board, Cascade cascade, BoardEffects effects, IPlayScreen screen)
{
    public const float FlightSpeed = 15;

    const float ShrinkDistance = 1.75f;
    const float ShrinkPerSecond = 4.5f;
    const float AfterLastLandingSeconds = 0.52f;
    const float SearchInterval = 0.5f;

    /// <summary>Something has landed on the bar; the level's end is not to be judged straight away.</summary>
    public event Action? Landed;

    /// <summary>The collected things that are on their way to the bar.</summary>
    public int FlyingCollectables { get; private set; }

    /// <summary>Counts a piece toward the last of the targets that accept it.</summary>
    public void CollectItem(Item item)
    {
        if (board.Level.GameTargetData.LastOrDefault(target => Accepts(target, item)) is not { } counted)
            return;
        var copy = counted.Amount > 0 ? FlyingCopy(counted, item) : null;
        Lower(counted);
        if (copy is null)
            screen.Targets.UpdateTargetAmount();
        else
            Fly(copy, item, counted);
    }

    /// <summary>Counts a last layer of jelly, lock or oil that has gone, or a cell that has got its carpet.</summary>
    public void CollectOverlay(TargetType type)
    {
        foreach (var target in board.Level.GameTargetData.Where(target => target.Type == type))
        {
            Lower(target);
            if (type == TargetType.Oil && board.IsLevelComplete())
                KeepSearching(SearchInterval);
        }

        if (type is TargetType.Oil or TargetType.Footcloth || board.TargetOf(type) is not null)
            screen.Targets.UpdateTargetAmount();
    }

    /// <summary>Counts a cat that has left the board. It flies even when its target is done.</summary>
    public void CollectCat(Item cat, GameTarget target)
    {
        var wasOpen = target.Amount > 0;
        Lower(target);
        if (wasOpen && board.IsLevelComplete())
            KeepSearching(0);
        Fly(effects.Sprite($"Textures/symbol/f1{cat.Color + 1}", cat.Position), cat, target);
    }

    public static void Lower(GameTarget target) => target.Amount = Math.Max(0, target.Amount - 1);

    static bool Accepts(GameTarget target, Item item) => target.Type switch
    {
        TargetType.Cookie =>
            item.Color == target.Color && (item.Type.IsFruit() || item.Type.IsEgg() || item.Type.IsTimebomb()),
        TargetType.Stone => item.Type == ItemType.Stone1Layer,
        TargetType.HardStone => item.Type.IsHardStone() && item.LayerNumber == 0,
        TargetType.MoveStaticStone => item.Type == ItemType.MoveStaticStone1,
        TargetType.Coconut => item.Type == ItemType.Coconut1Layer,
        TargetType.Chocolate => item.Type.IsChocolate() && item.LayerNumber == 1,
        TargetType.Firefly => item.Type.IsFireflyBox(),
        TargetType.Bomb => item.Type.IsBombBreaker(),
        TargetType.Line => item.Type.IsColOrRowBreaker(),
        TargetType.Same => item.Type.IsCookieRainbow(),
        _ => false,
    };

    SceneObject? FlyingCopy(GameTarget target, Item item) => target.Type switch
    {
        TargetType.Cookie => effects.Sprite(ItemArt.FlyingCookie(item.Color), item.Position),
        TargetType.Firefly => effects.Animation(EffectPaths.Firefly, item.Position),
        TargetType.Bomb => effects.Sprite("Textures/symbol/target_bomb", item.Position),
        TargetType.MoveStaticStone or TargetType.Line or TargetType.Same =>
            effects.Sprite(target.SpritePath, item.Position),
        _ => null,
    };

    void Fly(SceneObject copy, Item item, GameTarget target)
    {
        // What remains of the piece's destruction goes on unseen.
        item.Look.Active = item.Type.IsFireflyBox();
        board.Run(CollectItemRoutine(copy, target));
    }

    IEnumerator<Wait> CollectItemRoutine(SceneObject copy, GameTarget target)
    {
        FlyingCollectables++;
        try
        {
            var icon = screen.Targets.GetTargetItemPosition(target);
            yield return Wait.For(Flights.Arc(copy, icon, FlightSpeed, step: _ =>
            {
                if (Vector2.Distance(copy.Position, icon) < ShrinkDistance)
                    copy.Scale = Vector2.Max(Vector2.Zero, copy.Scale - new Vector2(ShrinkPerSecond * Stage.DeltaTime));
            }));

            screen.Targets.UpdateTargetAmount(target);
            effects.Audio.PlaySoundCollect();
        }
        finally
        {
            FlyingCollectables--;
        }

        if (board.IsLevelComplete())
        {
            yield return Wait.Seconds(AfterLastLandingSeconds);
            KeepSearching(0);
        }

        Landed?.Invoke();
    }

    /// <summary>Once every target is done, the board goes on resolving by itself until the scene ends.</summary>
    void KeepSearching(float delay)
    {
        cascade.ResetMatchCount();
        board.Repeat(delay, SearchInterval, cascade.FindMatches);
    }
}
