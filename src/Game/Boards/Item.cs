using System.Collections.Immutable;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Boards;

/// <summary>One piece. It is a child of its cell, so at rest its local position is zero.</summary>
sealed class Item : SceneObject
{
    public const int DefaultBombRange = 2;

    readonly Board board;

    public Item(Node node, ItemType type, KinemoManager skeletons, ResMgr resources) : base(node)
    {
        (board, Node, Type, Color) = (node.Board, node, type, type.Color());
        (Order, CreatedAt, ShowsInsideMask) = (SortingOrders.Item, Stage.Time, true);
        Look = new ItemLook(this, skeletons, resources);
        node.Item = this;
    }

    /// <summary>The cell it stands in or falls toward. A breaking piece may have handed it on already.</summary>
    public Node Node { get; private set; }

    public ItemLook Look { get; }

    public ItemType Type { get; private set; }

    /// <summary>1 to 6 for whatever can be matched and for a factory's products, 1 or 2 for cats, else 0.</summary>
    public int Color { get; set; }

    /// <summary>The layers of a hard stone, chocolate or cake part; a box's fireflies; a basket's hits.</summary>
    public int LayerNumber { get; set; }

    public int TimebombNumber { get; set; }

    public Overlay? MovableOil { get; set; }

    /// <summary>The kind that takes the cell when this piece is gone.</summary>
    public ItemType Next { get; set; }

    /// <summary>The bomb that takes its cell goes off by its timer, whatever this piece has become by then.</summary>
    public bool NextIsSecondBomb { get; set; }

    public BreakerEffect Effect { get; set; }

    public int BombRange { get; set; } = DefaultBombRange;

    /// <summary>A bomb that no hit can set off any more: it goes off by its timer.</summary>
    public bool IsSecondBomb
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Look.Throb(value);
            if (value)
                board.SecondBombs.Add(this);
            else
                board.SecondBombs.Remove(this);
        }
    }

    public double CreatedAt { get; }

    /// <summary>When the second-bomb timer last ran out, if it has.</summary>
    public double? SecondBombTriedAt { get; set; }

    public double LastDropOverTime { get; set; }

    /// <summary>The fall under way, if there is one.</summary>
    public Fall? Fall
    {
        get;
        set
        {
            board.DroppingItem += Change(field is not null, value is not null);
            field = value;
        }
    }

    /// <summary>
    /// The portal exits that it has come out of since it last slid. It takes none of them again, or it could fall in
    /// a circle for ever.
    /// </summary>
    public ImmutableArray<Node> PassedExits { get; set; } = [];

    public bool Dropping => Fall is not null;

    /// <summary>It slides to or from a neighbouring cell: in a swap, on a road, or with a climbing monster.</summary>
    public bool Swapping
    {
        get;
        set
        {
            board.SwappingItem += Change(field, value);
            field = value;
        }
    }

    /// <summary>It ignores hits: it is <see cref="Vanishing"/>, or its cover took one a moment ago.</summary>
    public bool Destroying { get; set; }

    /// <summary>It shrinks away or flies into a new special piece.</summary>
    public bool Vanishing
    {
        get;
        set
        {
            board.DestroyingItem += Change(field, value);
            field = value;
        }
    }

    /// <summary>A pass has claimed it for a group that merges into a special piece.</summary>
    public bool ToBeCombine { get; set; }

    /// <summary>A pass has claimed it for a plain line.</summary>
    public bool ToBeDestroy { get; set; }

    public bool DontDestroyNeighbor { get; set; }

    /// <summary>
    /// It is a rainbow whose effect has started, so that the effect never starts twice; set on the rainbow itself,
    /// unlike <see cref="DestroyingRainbow"/>, which marks the pieces that the effect has picked.
    /// </summary>
    public bool RainbowDestroying { get; set; }

    /// <summary>
    /// A running rainbow effect has picked it as a target, and matches leave it out; unlike
    /// <see cref="RainbowDestroying"/>, which marks the rainbow whose effect it is.
    /// </summary>
    public bool DestroyingRainbow { get; set; }

    /// <summary>A rainbow's trail holds it where it is.</summary>
    public bool HeldByRainbow { get; set; }

    /// <summary>It has been counted toward the targets.</summary>
    public bool Collected { get; set; }

    /// <summary>It is the piece of its cell and is not on its way out.</summary>
    public bool IsInPlay => Node.Item == this && !Vanishing;

    public bool IsIdle => !Dropping && !Destroying && !Swapping;

    /// <summary>A rainbow that has gone off is past shielding, even if it then falls under a lock.</summary>
    public bool HasUpperLayer =>
        !RainbowDestroying && (Node.Lock is not null || Node.Oil is not null || MovableOil is not null);

    public bool IsCollectable => Type.IsCat() && MovableOil is null;

    public bool Movable => Node.Lock is null && Node.Oil is null && Type is not (
        (>= ItemType.Stone1Layer and <= ItemType.HardStone)
        or ItemType.Chocolate
        or >= ItemType.Factory);

    public bool Matchable => !IsSecondBomb && Type is not (
        (>= ItemType.CookieRainbow and <= ItemType.Monster) or >= ItemType.Factory);

    /// <summary>Whether an ordinary hit counts. A covered cat or rainbow takes one, so that its cover can.</summary>
    public bool Destroyable => Type switch
    {
        ItemType.Cat1 or ItemType.Cat2 => Node.Lock is not null || MovableOil is not null,
        ItemType.CookieRainbow => HasUpperLayer,
        ItemType.Monster or ItemType.Factory or ItemType.FireflyBox => false,
        ItemType.Cake => LayerNumber != 1,
        _ => !IsSecondBomb,
    };

    /// <summary>Turns it into another kind where it stands.</summary>
    public void ChangeType(ItemType type)
    {
        (Type, Color, Effect) = (type, type.Color(), BreakerEffect.None);
        LayerNumber = type.IsChocolate() ? 1 : 0;
        IsSecondBomb &= type.IsBombBreaker();
        Look.Redraw();
    }

    /// <summary>Gives it another colour within its family.</summary>
    public void ChangeColor(int color)
    {
        Type = Type switch
        {
            _ when Type.IsFruit() => ItemTypes.Cookie(color) + (Type - ItemTypes.Cookie(Color)),
            _ when Type.IsButterfly() => ItemTypes.Butterfly(color),
            _ when Type.IsEgg() => ItemTypes.Egg(color),
            _ => Type,
        };
        Color = color;
        Look.Redraw();
    }

    /// <summary>Makes it the piece of another cell, and leaves it where it is seen.</summary>
    public void AttachTo(Node node)
    {
        LeaveNode();
        LocalPosition += Node.LocalPosition - node.LocalPosition;
        (Node, node.Item) = (node, this);
        SetParent(node);
    }

    public void ExchangeWith(Item other)
    {
        var own = Node;
        AttachTo(other.Node);
        other.AttachTo(own);
    }

    /// <summary>Empties its cell, unless another piece has taken that.</summary>
    public void LeaveNode()
    {
        if (Node.Item == this)
            Node.Item = null;
    }

    /// <summary>Takes it off the board at once, and out of every count.</summary>
    public void Remove()
    {
        LeaveNode();
        (Fall, Swapping, Vanishing, IsSecondBomb, Destroying) = (null, false, false, false, true);
        Look.Clear();
        Destroy();
    }

    static int Change(bool before, bool after) => (after ? 1 : 0) - (before ? 1 : 0);
}
