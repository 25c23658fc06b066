/*
 * Fills the jelly, carpet, oil and lock layers. It relies on the tiles from FloorReader, on the
 * pieces from PieceReader to refuse locks, and on the roads from RouteReader to refuse jelly.
 * Jelly, oil and lock numbers other than 1 and 2 leave no layer and raise no error.
 */
namespace TessellaQuest.Game.Levels.Reading;

/// <summary>Reads what lies under and over the pieces: jelly, carpet, oil and locks.</summary>
static class OverlayReader
{
    public static void Read(LevelData level, Section screen)
    {
        LoadJelly(level, screen["jelly"]);

        foreach (var (index, value) in screen["footcloth"].DigitGrid().On(level))
            level.FootclothValue[index] = value;

        foreach (var (index, layers) in screen["oil"].FixedDigitGrid(level.Row, level.Column).On(level))
            level.OilLayerData[index] = layers is 1 or 2 ? (OilType)layers : OilType.None;

        foreach (var (index, layers) in screen["lock"].FixedDigitGrid(level.Row, level.Column).On(level))
        {
            // Holes and the pieces that CanBeLocked refuses stay unlocked; ObstacleReader may
            // still clear a lock set here.
            if (layers is 1 or 2 && level.MapValue[index] != 0 && CanBeLocked(level.ItemLayerData[index]))
                level.LockLayerData[index] = (LockType)layers;
        }
    }

    static void LoadJelly(LevelData level, Section jelly)
    {
        // Gathered once, so that each jelly entry needs only a lookup; a cell where roads cross
        // counts once.
        var onRoads = level.RoadData.SelectMany(road => road).Select(level.IndexOf).ToHashSet();
        foreach (var (index, layers) in jelly.DigitGrid().On(level))
        {
            if (layers is 1 or 2 && level.TileLayerData[index] != TileType.None && !onRoads.Contains(index))
                level.JellyLayerData[index] = (JellyType)layers;
        }
    }

    static bool CanBeLocked(ItemType piece) =>
        !(piece.IsStone() || piece.IsMoveStaticStone() || piece.IsCake() || piece.IsChocolate());
}
