using TessellaQuest.Game.Levels;
using TessellaQuest.Workshop.Levels;

namespace TessellaQuest.Workshop.Autoplay;

/// <summary>Throws a random handful of the game's features onto a board of random size.</summary>
sealed class Scramble(Chance chance)
{
    static readonly TargetType[] CountedOnTheBoard =
    [
        TargetType.Stone, TargetType.HardStone, TargetType.MoveStaticStone, TargetType.Coconut, TargetType.Oil,
        TargetType.Lock, TargetType.Firefly, TargetType.Jelly,
    ];

    static readonly TargetType[] Made =
        [TargetType.Cat, TargetType.Chocolate, TargetType.Bomb, TargetType.Line, TargetType.Same];

    readonly LevelDraft draft = new(chance.Range(5, 10), chance.Range(5, 10));

    Cell AnyCell => new(chance.Range(0, draft.Rows), chance.Range(0, draft.Columns));

    int AnyColor => chance.Range(1, draft.ColorCount + 1);

    public LevelDraft Draft()
    {
        (draft.ColorCount, draft.Moves, draft.ChargeNeed) = (chance.Range(4, 7), chance.Range(5, 25), chance.Range(40, 200));
        draft.Seconds = OneIn(6) ? chance.Range(10, 50) : 0;
        Sprinkle(2, cell => cell.Hole = true);
        ScatterPieces();
        ScatterOverlays();
        Sometimes(4, AddCake);
        Sometimes(4, () => draft.Walls.AddRange(Walk(2) is [var a, var b] ? [(a, b)] : []), most: 8);
        Sometimes(4, AddRoad, most: 2);
        Sometimes(4, AddPortal, most: 4);
        Sometimes(5, () => draft.Spawners.Add(OneIn(3) ? AnyCell : AnyCell with { Row = 0 }), most: 9);
        Sometimes(4, () => draft.Exits.Add(AnyCell), most: 4);
        Sometimes(4, () => draft.Weights[chance.Pick([.. Configure.RatioConfigItemTypeDict.Values])] = chance.Range(10, 100), 3);
        AddTargets();
        return draft;
    }

    void ScatterPieces()
    {
        Func<ItemType>[] kinds =
        [
            () => ItemTypes.Stone(chance.Range(1, 6)), () => ItemType.StoneOil, () => ItemType.HardStone,
            () => ItemTypes.MoveStaticStone(chance.Range(1, 6)), () => ItemTypes.Coconut(chance.Range(1, 6)),
            () => ItemType.Chocolate, () => ItemType.Monster, () => ItemTypes.Butterfly(AnyColor),
            () => ItemTypes.Egg(AnyColor), () => ItemType.Timebomb, () => ItemType.Factory, () => ItemType.FireflyBox,
            () => chance.Pick([ItemType.Cat1, ItemType.Cat2]), () => ItemType.None, () => ItemType.CookieRainbow,
            () => ItemTypes.Cookie(AnyColor) + chance.Range(1, 4), () => ItemTypes.BombBreaker(AnyColor),
        ];
        foreach (var kind in kinds)
        {
            Sprinkle(4, cell =>
            {
                (cell.Piece, cell.Color) = (kind(), AnyColor);
                cell.Count = cell.Piece.IsTimebomb() ? chance.Range(3, 25) : chance.Range(1, 3);
                cell.Hidden = OneIn(3) && chance.Pick(kinds)() is var hidden and < ItemType.Timebomb ? hidden : default;
            });
        }
    }

    void ScatterOverlays()
    {
        for (var layer = 0; layer < 4; layer++)
            Sprinkle(2, cell => cell.Jelly = chance.Range(1, 3));
        Sprinkle(3, cell => cell.Lock = chance.Range(1, 3));
        Sprinkle(3, cell => cell.Oil = chance.Range(1, 3));
        Sprinkle(3, cell => cell.MovingOil = chance.Range(1, 3));
        Sprinkle(5, cell => cell.Carpet = true);
        Sprinkle(5, cell => (cell.Bear, cell.Jelly) = (chance.Pick(['A', 'A', 'H', 'H', 'B', 'I']), 1));
    }

    void AddCake()
    {
        var corner = new Cell(chance.Range(1, draft.Rows), chance.Range(0, draft.Columns - 1));
        draft[corner].Piece = ItemType.Cake;
    }

    void AddRoad()
    {
        if (Walk(chance.Range(2, 10)) is [_, _, ..] road)
            draft.Roads.Add(road);
    }

    /// <summary>No exit leads back to its own entrance, or pieces would fall for ever.</summary>
    void AddPortal()
    {
        var (entrance, exit) = (AnyCell, AnyCell);
        if (!Reaches(exit, entrance, []))
            draft.Portals.Add((entrance, exit));
    }

    /// <summary>Whether a piece could ever fall from one cell to another, diagonally and through portals too.</summary>
    bool Reaches(Cell from, Cell to, HashSet<Cell> seen) => from == to || (seen.Add(from) && from.Row < draft.Rows
        && draft.Portals.Where(portal => portal.Entrance == from).Select(portal => portal.Exit)
            .Concat(Enumerable.Range(from.Column - 1, 3).Select(column => new Cell(from.Row + 1, column)))
            .Any(next => Reaches(next, to, seen)));

    void AddTargets()
    {
        Sometimes(2, () => draft.Targets.Add(new(chance.Pick(CountedOnTheBoard))));
        Sometimes(2, () => draft.Targets.Add(new(chance.Pick(Made), chance.Range(1, 4), chance.Range(1, 3))));
        draft.Targets.Add(new(TargetType.Cookie, chance.Range(3, 40), AnyColor));
    }

    List<Cell> Walk(int length)
    {
        List<Cell> path = [AnyCell];
        for (var step = 1; step < length; step++)
        {
            var (rows, columns) = chance.Pick([(0, 1), (0, -1), (1, 0), (-1, 0)]);
            var next = new Cell(path[^1].Row + rows, path[^1].Column + columns);
            if (draft.IsPlayable(next) && !path.Contains(next))
                path.Add(next);
        }

        return path;
    }

    bool OneIn(int odds) => chance.Range(0, odds) == 0;

    void Sprinkle(int odds, Action<DraftCell> change) =>
        Sometimes(odds, () => change(draft[AnyCell]), most: draft.Rows * draft.Columns / 10);

    void Sometimes(int odds, Action add, int most = 1)
    {
        for (var times = OneIn(odds) ? chance.Range(1, most + 1) : 0; times > 0; times--)
            add();
    }
}
