namespace TessellaQuest.Runtime;

/// <summary>The root of an interface: a widget as large as the picture, inside which everything is in points.</summary>
public sealed class Canvas : Widget
{
    public Canvas(SceneObject parent, SortingLayer layer, int order = 0) : base(parent)
    {
        (Layer, Order) = (layer, order);
        Size = Stage.Camera.Size * Sprite.PointsPerUnit;
        Scale = new Vector2(1 / Sprite.PointsPerUnit);
    }

    /// <summary>The scale that gives a picture, a skeleton or an effect its own size inside a widget.</summary>
    public static Vector2 WorldScale => new(Sprite.PointsPerUnit);
}
