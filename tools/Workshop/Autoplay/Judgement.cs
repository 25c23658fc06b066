/*
 * Scores a move from the board as it stands, without making it. Rate adds the worth of a blast, if
 * the move sets one off, to what a swap does at each of its two cells. Both paths end in RateHit
 * and RateNeighborHit, which price one cell each. Whatever depends on the level's targets goes
 * through Want or IsOpen, which read them afresh on each call, so no score is kept between moves.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Workshop.Autoplay;

/// <summary>How good a move looks to a sensible player, who sees the board and the targets and nothing more.</summary>
sealed class Judgement(Board board)
{
    const float Piece = 1;
    const float WantedCookie = 3;
    const float Obstacle = 2;
    const float WantedObstacle = 7;
    const float Danger = 40;
    /// <summary>
    /// Small enough to settle near ties only: row 8 adds 0.4, less than one plain piece.
    /// </summary>
    const float PerRowDown = 0.05f;

    /// <summary>What a special piece is worth in hand: earned by making it, and given up by setting it off.</summary>
    const float Breaker = 5;
    const float Bomb = 8;
    const float Rainbow = 13;

    /// <summary>
    /// Both cells must hold a piece. A tap counts its blast alone; a swap counts both sides, and a
    /// blast too if the two pieces form a pair.
    /// </summary>
    public float Rate(Move move)
    {
        var (dragged, other) = (move.From.Item!, move.To.Item!);
        var blast = move.IsTap ? RateAlone(dragged, move.From)
            : SpecialPairs.IsPair(dragged, other) ? RatePair(move)
            : 0;
        return blast + PerRowDown * move.To.Row
            + (move.IsTap ? 0 : RateSide(move, move.To) + RateSide(move, move.From));
    }

    /// <summary>What a swap does at one of its two cells.</summary>
    float RateSide(Move move, Node node)
    {
        // Pieces are looked up through the move, since the board still has them in their old
        // cells. Without a line, cells is empty and only the walk can score.
        var arriving = move.ItemIn(node)!;
        var cells = move.LinesThrough(node);
        // One carpeted cell in the line, or at either end of the move, is enough to spread carpet
        // to the whole line.
        var onCarpet = cells.Exists(cell => cell.HasFootcloth) || move.From.HasFootcloth || move.To.HasFootcloth;
        // Except also drops duplicates, so a stone that touches two cells of the line counts once.
        var beside = cells.Where(cell => !move.ItemIn(cell)!.HasUpperLayer)
            .SelectMany(cell => cell.Neighbors)
            .Except(cells);
        return cells.Sum(cell => RateHit(cell, move.ItemIn(cell), onCarpet))
            + beside.Sum(cell => RateNeighborHit(move.ItemIn(cell)))
            + RateShape(cells, node)
            + RateWalk(arriving, node);
    }

    float RateShape(List<Node> cells, Node center)
    {
        // Three in a row crossed by three in a column are 5 cells with a longest line of 3, which
        // rates as a bomb. Five in one line is tested first, so it rates as a rainbow even with a
        // crossing arm.
        var longest = Math.Max(
            cells.Count(cell => cell.Row == center.Row), cells.Count(cell => cell.Column == center.Column));
        return longest >= 5 ? Rainbow + 2 * Want(TargetType.Same)
            : cells.Count > longest ? Bomb + 2 * Want(TargetType.Bomb)
            : longest == 4 ? Breaker + 2 * Want(TargetType.Line)
            : 0;
    }

    /// <summary>A cat is best moved toward an exit, and a monster down.</summary>
    float RateWalk(Item item, Node to)
    {
        // The item's own node is still the one it leaves, so a step down is +1, a step up -1 and a
        // step sideways 0.
        if (item.Type.IsMonster())
            return (to.Row - item.Node.Row) * Threat(item);
        return item.Type.IsCat() ? (ToExit(item.Node) - ToExit(to)) * Want(TargetType.Cat) : 0;

        // A column counts as two rows. With no exit the nullable minimum is null and becomes 0 for
        // both cells, so the cat's walk is worth nothing.
        float ToExit(Node from) => board.Nodes
            .Where(node => node is { IsExit: true, CanStoreItem: true })
            .Min(exit => (float?)(2 * Math.Abs(exit.Column - from.Column) + Math.Abs(exit.Row - from.Row))) ?? 0;
    }

    float RatePair(Move move)
    {
        var (dragged, other) = (move.From.Item!, move.To.Item!);
        if (dragged.Type.IsCookieRainbow() && other.Type.IsCookieRainbow())
            return RateArea(move.To, _ => true);
        if (dragged.Type.IsCookieRainbow() || other.Type.IsCookieRainbow())
            return RateRainbow(partner: dragged.Type.IsCookieRainbow() ? other : dragged, move.To);
        // With one breaker in the pair, the blast is centred on the cell where that breaker lands:
        // To for the dragged piece, From for the other.
        if (!other.Type.IsBreaker())
            return RateAlone(dragged, move.To);
        if (!dragged.Type.IsBreaker())
            return RateAlone(other, move.From);
        if (dragged.Type.IsBombBreaker() && other.Type.IsBombBreaker())
            return 2 * RateArea(move.To, way => way.Row + way.Column <= 3);
        // Two line breakers clear one row and one column; a line breaker with a bomb clears three
        // of each.
        var width = dragged.Type.IsBombBreaker() || other.Type.IsBombBreaker() ? 1 : 0;
        return RateArea(move.To, way => way.Row <= width || way.Column <= width);
    }

    float RateRainbow(Item partner, Node at)
    {
        // Neighbours are added per piece here, so an obstacle between two pieces of the colour
        // counts twice.
        var hits = board.Items.Where(item => item.Matchable && item.Color == partner.Color).Sum(item =>
            RateHit(item.Node, item, at.HasFootcloth) + item.Node.Neighbors.Sum(node => RateNeighborHit(node.Item)));
        // Ten hits worth 1 each rate 10 - 13 = -3 with a plain partner, but 30 - 13 = 17 with a
        // breaker, before any wanted target is added.
        return hits * (partner.Type.IsBreaker() ? 3 : 1) - Rainbow + Want(TargetType.Same);
    }

    /// <summary>
    /// The price of the spent piece keeps weak blasts below zero: a bomb with 10 points of hits
    /// rates 15 - 16 = -1, and a line breaker with 8 rates 8 - 5 = 3.
    /// </summary>
    float RateAlone(Item breaker, Node at) => breaker.Type.IsBombBreaker()
        ? 1.5f * RateArea(at, way => way.Row + way.Column <= Item.DefaultBombRange) - 2 * Bomb
        : RateArea(at, way => (breaker.Type.IsRowBreaker() ? way.Row : way.Column) == 0) - Breaker;

    /// <summary>The hits on the cells that a blast covers, given their distance from it in rows and columns.</summary>
    float RateArea(Node at, Predicate<Cell> covers) => board.Nodes
        .Where(node => covers(new Cell(Math.Abs(node.Row - at.Row), Math.Abs(node.Column - at.Column))))
        .Sum(node => RateHit(node, node.Item, at.HasFootcloth));

    float RateHit(Node node, Item? item, bool onCarpet)
    {
        // Carpet gains only where the cell can take it and has none yet.
        var carpet = onCarpet && node is { CanStoreItem: true, HasFootcloth: false } ? Want(TargetType.Footcloth) : 0;
        // A lock or oil is priced in place of the piece in the cell, so these tests must come
        // before those on the item.
        if (node.Lock is not null)
            return carpet + Obstacle + Want(TargetType.Lock);
        if (node.Oil is not null)
            return Obstacle + Want(TargetType.Oil);
        if (item is null)
            return carpet + RateJelly(node);
        if (!item.Matchable)
            return item.Type.IsHardStone() ? Obstacle + 2 * Want(TargetType.HardStone) : RateNeighborHit(item);
        return carpet + RateJelly(node) + RatePiece(item) + RateLowering(node);
    }

    /// <summary>
    /// A time bomb at 5 adds 40 / 5 = 8 and one at 1 adds 40; the floor of 1 keeps a count of 0
    /// from dividing by zero.
    /// </summary>
    float RatePiece(Item item) => Piece
        + (IsOpen(TargetType.Cookie, item.Color) ? WantedCookie : 0)
        + (item.Type.IsTimebomb() ? Danger / Math.Max(1, item.TimebombNumber) : 0)
        + (item.Type.IsButterfly() ? Obstacle : 0)
        + (item.Type.IsBombBreaker() ? Want(TargetType.Bomb) : item.Type.IsBreaker() ? Want(TargetType.Line) : 0);

    /// <summary>
    /// Jelly over a bear counts toward the bear target instead of the jelly target.
    /// </summary>
    float RateJelly(Node node) => node.Jelly is null ? 0
        : board.Bears.Exists(bear => bear.Nodes.Contains(node)) ? Want(TargetType.Bear)
        : Want(TargetType.Jelly);

    /// <summary>Clearing a cell brings the cats and monsters above it one row down.</summary>
    float RateLowering(Node node)
    {
        // The climb stops at the first cell that is empty or holds an unmovable piece, as what
        // lies beyond would not be brought down by this one.
        var rating = 0f;
        for (var above = node.TopNeighbor; above?.Item is { Movable: true } item; above = above.TopNeighbor)
            rating += item.Type.IsCat() ? Want(TargetType.Cat) : item.Type.IsMonster() ? Threat(item) : 0;
        return rating;
    }

    /// <summary>
    /// Falls off with the square of the row: 40 at row 0, 13.3 at row 2 and 4.4 at row 4. Timed
    /// levels ignore monsters.
    /// </summary>
    float Threat(Item monster) => board.TimeMode ? 0 : Danger / (1 + monster.Node.Row * monster.Node.Row / 2f);

    /// <summary>
    /// The first matching arm decides, so oil over a piece hides its kind. Kinds not named here
    /// gain nothing from a hit next to them.
    /// </summary>
    float RateNeighborHit(Item? item) => item?.Type switch
    {
        null => 0,
        _ when item.Node.Oil is not null => Obstacle + Want(TargetType.Oil),
        var type when type.Value.IsStone() => Obstacle + Want(TargetType.Stone),
        var type when type.Value.IsCoconut() => Obstacle + Want(TargetType.Coconut),
        var type when type.Value.IsMoveStaticStone() => Obstacle + Want(TargetType.MoveStaticStone),
        ItemType.Chocolate => 2 * Obstacle + Want(TargetType.Chocolate),
        ItemType.FireflyBox => Obstacle + Want(TargetType.Firefly),
        ItemType.Cake => item.Destroyable ? 2 * Obstacle : 0,
        ItemType.Factory => IsOpen(TargetType.Cookie, item.Color) ? WantedCookie : 0,
        _ => 0,
    };

    float Want(TargetType type) => IsOpen(type, color: null) ? WantedObstacle : 0;

    /// <summary>
    /// A null colour accepts a target of any colour; a given colour must equal the target's.
    /// </summary>
    bool IsOpen(TargetType type, int? color)
    {
        foreach (var target in board.Level.GameTargetData)
        {
            if (target.Type == type && target.Amount > 0 && (color ?? target.Color) == target.Color)
                return true;
        }

        return false;
    }
}
