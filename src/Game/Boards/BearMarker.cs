namespace TessellaQuest.Game.Boards;

/// <summary>Shows where to dig, since pieces hide most of a bear: a rim round its cells, and its face on top.</summary>
sealed class BearMarker : SceneObject
{
    public BearMarker(Picture bear) : base(bear)
    {
        Scale = Vector2.One / bear.Scale;
        _ = new Image(this, "Prefabs/JellyBear/bear_rim")
        {
            Size = bear.Sprite.Size * bear.Scale,
            Scale = Vector2.One / Canvas.WorldScale,
            Order = SortingOrders.Jelly - SortingOrders.Bear,
        };
        _ = new Picture(this, "Prefabs/JellyBear/bear_badge")
        {
            Rotation = -bear.Rotation,
            Order = SortingOrders.BearBadge - SortingOrders.Bear,
        };
    }
}
