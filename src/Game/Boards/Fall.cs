namespace TessellaQuest.Game.Boards;

/// <summary>The state of a piece's fall, from its start to its landing.</summary>
sealed class Fall(float speed)
{
    public float Speed { get; set; } = speed;

    /// <summary>Where it is heading, on the board.</summary>
    public Vector2 TargetPosition { get; set; }

    /// <summary>It is dropping into a portal, and has yet to come out.</summary>
    public bool ExitTheFromNode { get; set; }

    /// <summary>
    /// The height of the cell into which it comes from nowhere over another cell, out of a spawner or a portal: above
    /// it, the piece shows only in that cell's column.
    /// </summary>
    public float? EntersAt { get; set; }
}
