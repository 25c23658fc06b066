namespace TessellaQuest.Game.Services;

/// <summary>What one scene leaves for the next; never saved.</summary>
sealed class GamePlayTempData
{
    /// <summary>
    /// The pre-level items that the player chose, in the order chosen: 0 a row or column breaker, 1 a bomb, 2 a
    /// rainbow. What a level offers is <see cref="Levels.LevelData.MagicSelectList"/>.
    /// </summary>
    public List<int> MagicSelectList { get; } = [];

    /// <summary>Set on the way out of a level; the map reads it once.</summary>
    public MapArrival Arrival { get; set; }
}
