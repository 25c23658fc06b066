namespace TessellaQuest.Game.Levels;

/// <summary>A place on the board, with row 0 on top and column 0 at the left.</summary>
readonly record struct Cell(int Row, int Column)
{
    public override string ToString() => $"({Row}, {Column})";
}
