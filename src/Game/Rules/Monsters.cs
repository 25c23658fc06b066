using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>After each move, monsters climb one cell by changing places with the piece above them.</summary>
sealed class Monsters(Board board, Slides slides, Destruction destruction)
{
    public const float RoarSeconds = 1;

    const float ClimbSeconds = 0.35f;
    const float PollSeconds = 0.1f;
    const float RoarScale = 5;
    const float FadeSeconds = 0.9f;

    bool canMoveMonster;

    IEnumerable<Item> All => board.Items.Where(item => item.Type.IsMonster());

    public void AllowStep() => canMoveMonster = true;

    /// <summary>Whether there is a step to take. Asking uses up the move's permission.</summary>
    public bool CanMoveMonster()
    {
        if (board.MoveLeft == board.Level.Moves || !canMoveMonster)
            return false;
        canMoveMonster = false;
        return All.Any();
    }

    /// <summary>Ends when every climb has begun; the monsters are in their new cells by then.</summary>
    public IEnumerator<Wait> MoveMonster()
    {
        foreach (var monster in All.OrderByDescending(monster => monster.Node.Row).ToList())
        {
            board.Stage.Log.Info($"{monster.Node.Row}");
            while (GetCanSwapUpperItem(monster) is { } waited && (monster.Swapping || waited.Swapping))
                yield return Wait.Seconds(PollSeconds);
            if (GetCanSwapUpperItem(monster) is not { } above)
                continue;

            monster.Look.Jump();
            monster.ExchangeWith(above);
            slides.Slide(monster, Vector2.Zero, ClimbSeconds, Ease.InBack);
            slides.Slide(above, Vector2.Zero, ClimbSeconds, Ease.InBack);
        }
    }

    /// <summary>The monsters that stand in the topmost playable cell of their column.</summary>
    public List<Item> GetMonstersArriveTop() =>
        [.. All.Where(monster => monster.IsInPlay && monster.Node.Row == GetTopRowNum(monster.Node.Column))];

    /// <summary>A monster that has arrived leaps at the player, and is gone.</summary>
    public IEnumerator<Wait> Roar(Item monster)
    {
        monster.Look.Layer = SortingLayer.FX;
        monster.Look.Roar();
        monster.Look.ScaleTo(RoarScale, RoarSeconds, Ease.OutExpo);
        monster.Look.FadeTo(0, FadeSeconds);
        yield return Wait.Seconds(RoarSeconds);

        destruction.Destroy(monster, forced: true);
        if (monster.IsInPlay)
            (monster.Look.Layer, monster.Look.Scale, monster.Look.Alpha) = (null, Vector2.One, 1);
    }

    int GetTopRowNum(int column) => board.Nodes.First(node => node.Column == column && node.CanStoreItem).Row;

    /// <summary>Walls do not stop a monster.</summary>
    static Item? GetCanSwapUpperItem(Item monster) =>
        monster is { IsInPlay: true, Dropping: false }
        && monster.Node.TopNeighbor?.Item is { Movable: true, Dropping: false, Vanishing: false } above
        && !above.Type.IsMonster()
            ? above
            : null;
}
