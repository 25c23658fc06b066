/*
 * Draws a cell's light or dark floor and keeps one glow mask over it, built with the tile and
 * replayed by each Blur call.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Boards;

/// <summary>The floor of a playable cell.</summary>
sealed class Tile : SceneObject
{
    public const string Folder = "Prefabs/PlayScene/TileLayer/";

    readonly SceneObject blurMask;

    public Tile(Node node, TileType type, ResMgr resources) : base(node)
    {
        _ = new Picture(this, type == TileType.LightTile ? Folder + "LightTile" : Folder + "DarkTile");
        blurMask = resources.Instantiate(EffectPaths.BlurMask, this);
        blurMask.Order = SortingOrders.Blur;
    }

    /// <summary>New pieces enter the board here.</summary>
    public bool IsSpawner { get; init; }

    /// <summary>
    /// The mask's template must carry an animator on its root, or this throws.
    /// </summary>
    public void Blur() => blurMask.Animator!.Play("Blur");
}
