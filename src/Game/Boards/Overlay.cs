namespace TessellaQuest.Game.Boards;

/// <summary>Jelly, a lock, oil or moving oil: layers that take hits one at a time.</summary>
sealed class Overlay
{
    readonly Picture picture;
    readonly string spritePrefix;

    Overlay(SceneObject parent, string spritePrefix, int layers, int order)
    {
        picture = new Picture(parent, spritePrefix + layers) { Order = order };
        (this.spritePrefix, Layers) = (spritePrefix, layers);
    }

    public int Layers { get; private set; }

    public static Overlay Jelly(Node node, int layers) =>
        new(node, "Prefabs/JellyBear/jelly", layers, SortingOrders.Jelly);

    public static Overlay Lock(Node node, int layers) => new(node, "Prefabs/Items/lock", layers, SortingOrders.Lock);

    public static Overlay Oil(Node node, int layers) => new(node, "Textures/symbol/oil", layers, SortingOrders.Oil);

    public static Overlay MovableOil(Item item, int layers) =>
        new(item.Look, "Textures/symbol/moveoil", layers, SortingOrders.MovableOil - SortingOrders.Item);

    /// <summary>Takes off one layer, and gives what is left: this overlay, or none.</summary>
    public Overlay? Peel()
    {
        if (--Layers > 0)
        {
            picture.Show(spritePrefix + Layers);
            return this;
        }

        picture.Destroy();
        return null;
    }
}
