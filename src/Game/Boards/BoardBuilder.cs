/*
 * Turns the level's data into the starting state of a board: tiles, walls, covers, roads, bears,
 * pieces, targets and portals. GenerateBoard is the one way in and runs the steps in a fixed
 * order, because later steps read what earlier ones left on the nodes. Bears look for jelly, oil
 * looks at the piece beneath it, passages look at spawners and portals, and cakes are gathered
 * from pieces already placed. The steps share the board and its level, and they change the level's
 * targets as well as reading from it.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Boards;

/// <summary>Fills an empty board from its level, layer by layer.</summary>
sealed class BoardBuilder(Board board, ItemFactory factory, ResMgr resources)
{
    const float PortalOffset = 0.62f;
    const float ExitLow = -0.7f;
    const float ExitHigh = -0.6f;
    const float ExitAlpha = 0.7f;
    const float ExitSeconds = 0.8f;

    readonly LevelData level = board.Level;

    /// <summary>
    /// A lazy query: each loop over it tests CanStoreItem afresh.
    /// </summary>
    IEnumerable<Node> Playable => board.Nodes.Where(node => node.CanStoreItem);

    public void GenerateBoard()
    {
        GenerateTileLayer();
        board.Mask = BoardMask.Of(board);
        // The frame opens bare corners in the mask it is given, so the mask has to exist first. It
        // makes itself a child of the board, so no variable keeps it.
        _ = new BoardFrame(board, board.Mask);
        GenerateBar();
        GenerateJellyAndCarpetLayers();
        GenerateRoadLayer();
        level.BearLayerData.ForEach(GenerateBear);
        foreach (var node in Playable)
            factory.GenerateStartingItem(node);
        GenerateOilAndLockLayers();
        RecountAutomaticOilTarget();
        GenerateMapExitSprites();
        InitFromToData();
        GeneratePassages();
        InitCakeData();
        StartingColors.GenerateNoMatches(board);
    }

    /// <summary>
    /// Gives null both for a cell off the board and for one that cannot hold a piece, so callers
    /// need a single test.
    /// </summary>
    Node? PlayableAt(Cell cell) => board.GetNode(cell) is { CanStoreItem: true } node ? node : null;

    void GenerateTileLayer()
    {
        foreach (var (index, node) in board.Nodes.Index())
        {
            // The level's lists go by the node's position in board.Nodes. A cell of another tile
            // type gets no Tile here.
            if (level.TileLayerData[index] is (TileType.LightTile or TileType.DarkTile) and var type)
                node.Tile = new Tile(node, type, resources) { IsSpawner = level.SpawnerTileData.Contains(index) };
        }
    }

    void GenerateBar()
    {
        foreach (var (a, b) in level.BarData)
        {
            if (PlayableAt(a) is not { } first || PlayableAt(b) is not { } second)
                continue;
            // The data may name the two cells in either order. After the swap, first is the left
            // or upper one, so that the flags below land on the sides that face each other.
            if (second.OrderOnBoard < first.OrderOnBoard)
                (first, second) = (second, first);
            var upright = first.Row == second.Row;
            if (upright)
                first.RightBar = second.LeftBar = true;
            else
                first.BottomBar = second.TopBar = true;

            // A wall belongs to a cell, so that a lesson lights the two together.
            _ = new Picture(first, upright ? "Prefabs/PlayScene/map_bar_d0" : "Prefabs/PlayScene/map_bar_d1")
            {
                LocalPosition = (second.LocalPosition - first.LocalPosition) / 2,
                Order = SortingOrders.Wall,
            };
        }
    }

    void GenerateJellyAndCarpetLayers()
    {
        foreach (var node in Playable)
        {
            if (level.JellyLayerData[node.OrderOnBoard] is not JellyType.None and var jelly)
                node.Jelly = Overlay.Jelly(node, (int)jelly);
            if (level.FootclothValue[node.OrderOnBoard] != 0)
                node.LayCarpet();
        }
    }

    void GenerateRoadLayer()
    {
        // Each path keeps the order of its cells. A road cell has to lie on the board, as the
        // result of GetNode is not checked.
        board.Roads.AddRange(level.RoadData.Select(path => path.Select(cell => board.GetNode(cell)!).ToArray()));
        board.Roads.ForEach(RoadLayer.Lay);
    }

    /// <summary>A bear that sticks out of the board or has no jelly on it is left out, of the goal too.</summary>
    void GenerateBear(TargetBearData bear)
    {
        // The bear's order names its bottom left cell, and the area grows upward and to the right:
        // 2 rows by 1 column from row 5, column 3 covers (5, 3) and then (4, 3).
        var corner = level.CellAt(bear.Order);
        List<Node?> covered =
        [
            .. from up in Enumerable.Range(0, bear.Rows)
               from across in Enumerable.Range(0, bear.Columns)
               select PlayableAt(new Cell(corner.Row - up, corner.Column + across)),
        ];
        Node[] jellied = [.. covered.OfType<Node>().Where(node => node.Jelly is not null)];
        // One null means that part of the bear would lie off the board or on a cell that holds no
        // piece. The level must have a bear target then, since its amount is lowered without a
        // check.
        if (covered.Contains(null) || jellied.Length == 0)
        {
            board.TargetOf(TargetType.Bear)!.Amount--;
            return;
        }

        var isLying = bear.Rows < bear.Columns;
        // The shorter side picks the sprite and its scale: 2 rows by 4 columns gives the large
        // sprite at scale 2, turned by 90 degrees, and 2 by 1 the small one at scale 1, upright.
        var width = Math.Min(bear.Rows, bear.Columns);
        var sprite = width > 1 ? "Prefabs/JellyBear/jellybear_large" : "Prefabs/JellyBear/jellybear";
        // The first and last covered cells are opposite corners, so halfway between them is the
        // bear's centre.
        var picture = new Picture(board, sprite)
        {
            LocalPosition = (covered[0]!.LocalPosition + covered[^1]!.LocalPosition) / 2,
            Scale = new Vector2(width),
            Rotation = isLying ? 90 : 0,
            Order = SortingOrders.Bear,
        };
        _ = new BearMarker(picture);
        board.Bears.Add(new Bear(jellied, picture, isLying));
    }

    void GenerateOilAndLockLayers()
    {
        foreach (var node in Playable)
        {
            // Oil is dropped where the cell is empty or its piece is of a kind that takes none,
            // whereas a lock goes on whatever the cell holds.
            if (level.OilLayerData[node.OrderOnBoard] is not OilType.None and var oil && TakesOil(node.Item))
                node.Oil = Overlay.Oil(node, (int)oil);
            if (level.LockLayerData[node.OrderOnBoard] is not LockType.None and var bolts)
                node.Lock = Overlay.Lock(node, (int)bolts);
        }

        static bool TakesOil(Item? item) => item?.Type is { } type
            && (type.IsFruit() || type.IsTimebomb() || type.IsButterfly() || type.IsCookieRainbow());
    }

    void RecountAutomaticOilTarget()
    {
        if (!level.AutoOilTarget)
            return;
        // The planned oil target gives way to the number of cells that really got oil: with 12
        // planned and 9 covered, the target is 9. With none covered, no oil target remains.
        if (board.TargetOf(TargetType.Oil) is { } planned)
            level.GameTargetData.Remove(planned);
        if (board.Nodes.Count(node => node.Oil is not null) is > 0 and var count)
            level.GameTargetData.Add(new GameTarget(TargetType.Oil, GameTarget.AutomaticColor, count));
    }

    void GenerateMapExitSprites()
    {
        if (board.TargetOf(TargetType.Cat) is null)
            return;
        foreach (var node in Playable.Where(node => node.IsExit))
        {
            var arrow = new Picture(node, "Textures/map/map_exit")
            {
                LocalPosition = new Vector2(0, ExitLow),
                Order = SortingOrders.Exit,
            };
            // Both loops take ExitSeconds each way, so the arrow's rise and its fading turn round
            // together.
            arrow.LocalMoveTo(new Vector2(0, ExitHigh), ExitSeconds, Ease.OutSine).Loop(LoopMode.Yoyo);
            arrow.FadeTo(ExitAlpha, ExitSeconds).Loop(LoopMode.Yoyo);
            board.MapExitSymbols.Add(arrow);
        }
    }

    void InitFromToData()
    {
        // Both forms of portal data become plain pairs of entrance and exit, so that one loop
        // serves them.
        var portals = level.FromOneToMulti
            ? level.DictMultipleFromTo.SelectMany(portal => portal.Value.Select(exit => (portal.Key, exit)))
            : level.FromToDict.Select(portal => (portal.Key, portal.Value));
        foreach (var (from, to) in portals)
        {
            if (PlayableAt(from) is not { } entrance || PlayableAt(to) is not { } exit)
                continue;
            // Tested before the exit is added, so an entrance with several exits is drawn once.
            if (entrance.PortalExits.Count == 0)
                ShowPortal(entrance, EffectPaths.PortalEntrance, -PortalOffset);
            if (exit.PortalEntrance is null)
                ShowPortal(exit, EffectPaths.PortalExit, PortalOffset);
            entrance.PortalExits.Add(exit);
            // When several entrances lead to one exit, the first stays as its PortalEntrance,
            // though each entrance still lists the exit.
            exit.PortalEntrance ??= entrance;
        }

        void ShowPortal(Node node, string path, float height)
        {
            var mouth = resources.Instantiate(path, node);
            (mouth.LocalPosition, mouth.Order) = (new Vector2(0, height), SortingOrders.Portal);
        }
    }

    /// <summary>A piece that comes or goes from nowhere over a cell shows only in its own column meanwhile.</summary>
    void GeneratePassages()
    {
        foreach (var node in Playable)
        {
            var comesIn = node.Tile!.IsSpawner || node.PortalEntrance is not null;
            // Only a playable cell above calls for this mask, which runs from the cell downward,
            // as the piece would otherwise show over that neighbour. Departure mirrors it upward
            // from a portal's entrance.
            if (comesIn && node.TopNeighbor is { CanStoreItem: true })
                node.Entry = Offer(node, BoardMask.Column(node, 1));
            if (node.PortalExits.Count > 0 && node.BottomNeighbor is { CanStoreItem: true })
                node.Departure = Offer(node, BoardMask.Column(node, -1));
        }

        // An object of the cell's offers it, so that it is placed wherever the board is drawn.
        static ClipMask Offer(Node node, ClipMask mask) => new SceneObject(node) { Mask = mask }.Mask!;
    }

    /// <summary>
    /// Parts with the same CakeIndex form one cake, listed in board order.
    /// </summary>
    void InitCakeData() => board.Cakes.AddRange(
        from node in Playable
        where node.Item?.Type == ItemType.Cake
        group node by level.ItemDetailedInformation[node.OrderOnBoard].CakeIndex into parts
        select parts.ToArray());
}
