using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>The bar that shows what is still to collect.</summary>
interface ITargetBar
{
    void Init();

    /// <summary>Redraws every icon from its target's amount.</summary>
    void UpdateTargetAmount();

    /// <summary>Lowers one icon's number, as something lands on it.</summary>
    void UpdateTargetAmount(GameTarget target);

    Vector2 GetTargetItemPosition(GameTarget target);

    void Hide();
}
