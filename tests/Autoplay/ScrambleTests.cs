/*
 * Tests the generated levels in two ways. The sweep plays levels 1 to 150 to their end with each
 * kind of player and wants no fault. The coverage test only starts the same level numbers, without
 * a move, and checks that the features listed turn up somewhere among the boards, so that the
 * sweep has them to play with.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Headless;
using TessellaQuest.Workshop.Autoplay;

namespace TessellaQuest.Tests.Autoplay;

public sealed class ScrambleTests
{
    /// <summary>
    /// Failures are kept as pairs of level and fault, so the test's message names the level to
    /// replay with seed 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShortSweepFindsNoStallAndNoError(bool monkey) => Assert.Empty(Enumerable.Range(1, 150).AsParallel()
        .Select(level => (level, Referee.Play(new ScrambledLevels(), level, seed: 1, monkey).Fault))
        .Where(game => game.Fault is not null));

    [Fact]
    public void EveryFeatureReachesTheBoard()
    {
        // ToList builds the games once; the nodes query is lazy and walks those same boards again
        // for each check.
        var boards = Enumerable.Range(1, 150).Select(Build).ToList();
        var (levels, nodes) = (boards.ConvertAll(board => board.Level), boards.SelectMany(board => board.Nodes));

        ItemType[] neverPlaced = [ItemType.None, ItemType.CookieRandom, ItemType.EggRandom];
        var missing = Enum.GetValues<ItemType>().Except(neverPlaced).Except(nodes.Select(node => node.Item?.Type ?? 0));
        // Other chocolate types may be missing, but Chocolate itself and whatever is not chocolate
        // must have been placed.
        Assert.DoesNotContain(missing, type => type == ItemType.Chocolate || !type.IsChocolate());
        var targets = levels.SelectMany(level => level.GameTargetData).Select(target => target.Type);
        // Equality works both ways: the other target types must all occur, and None must not.
        Assert.Equal([TargetType.None], Enum.GetValues<TargetType>().Except(targets));
        Assert.Equal([3, 4, 5, 6], levels.Select(level => level.ColorCount).Distinct().Order());

        // Each condition needs one node on any board; they need not meet on the same one.
        Predicate<Node>[] onCells =
        [
            node => !node.CanStoreItem, node => node.Lock?.Layers == 2, node => node.Oil?.Layers == 2,
            node => node.Jelly?.Layers == 2, node => node.Item?.MovableOil is not null, node => node.HasFootcloth,
            node => node.LeftBar, node => node.TopBar, node => node.PortalExits.Count > 1,
            node => node is { PortalExits: [_], Board.Level.FromOneToMulti: false },
            node => node is { Row: > 0, Tile.IsSpawner: true }, node => node is { Row: 0, IsExit: true },
        ];
        Assert.All(onCells, feature => Assert.Contains(nodes, feature));

        // The last condition wants a crowded board. The division drops the remainder, so 81 nodes
        // give 20 and at most 19 movable items pass.
        Predicate<Board>[] onBoards =
        [
            board => board.TimeMode, board => board.Bears.Count > 0, board => board.Level.RatioDict.Count > 0,
            board => board.Roads.Exists(road => road.IsClosed()), board => board.Roads.Exists(road => !road.IsClosed()),
            board => board.Level.HelpMagic != "", board => board.Level.HelpPointsList.Count > 0,
            board => board.Level.HideConfigItemLayerData.Any(type => type != ItemType.None),
            board => board.Items.Count(item => item.Movable) < board.Nodes.Length / 4,
        ];
        Assert.All(onBoards, feature => Assert.Contains(boards, feature));
    }

    static Board Build(int level)
    {
        var game = new HeadlessGame(level, new ScrambledLevels());
        game.StartLevel(level);
        return game.Find<Board>();
    }
}
