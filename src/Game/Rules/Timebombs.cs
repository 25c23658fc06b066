using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>Timebombs count the moves down, and lose the level at zero.</summary>
sealed class Timebombs(Board board, Overlays overlays, BoardEffects effects)
{
    public void UpdateTimebomb()
    {
        foreach (var bomb in board.Items.Where(item => item.TimebombNumber > 0 && item.Type.IsTimebomb()))
        {
            bomb.TimebombNumber--;
            bomb.Look.Redraw();
        }
    }

    /// <summary>Whether one stands at zero. One that is already breaking has been defused in time.</summary>
    public bool CheckTimebombTimeOver() => Array.Exists(board.Nodes, static node => IsTimeOver(node.Item));

    public void TimebombBomb()
    {
        foreach (var bomb in board.Items.Where(IsTimeOver))
        {
            effects.Burst(EffectPaths.Timebomb, bomb.Position);
            overlays.Strip(bomb.Node);
            bomb.Remove();
        }
    }

    static bool IsTimeOver(Item? item) => item is { Type: ItemType.Timebomb, TimebombNumber: <= 0, Vanishing: false };
}
