using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Rules;

/// <summary>The booster buttons.</summary>
interface IBoosterBar
{
    BoosterType Selected { get; }

    void Deselect();

    /// <summary>Swallows every press while a booster works.</summary>
    void ShowTapMask();

    void HideTapMask();
}
