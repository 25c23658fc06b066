namespace TessellaQuest.Game.Services;

/// <summary>What the player has chosen for the next level; never saved.</summary>
sealed class GamePlayTempData
{
    /// <summary>The pre-level items, in the order chosen: 0 a row or column breaker, 1 a bomb, 2 a rainbow.</summary>
    public List<int> MagicSelectList { get; } = [];
}
