/*
 * Builds one random level draft from a stream of random numbers. Creating the object draws the
 * board's size and two multipliers, and Draft then adds holes, pieces, overlays, routes, weights,
 * targets and perhaps a lesson. Most steps go through Sometimes or Sprinkle, which decide whether
 * a feature comes and how often its action runs. All steps write to the same draft, and later ones
 * read or overwrite what earlier ones left. Because they also share one stream of chance, adding,
 * removing or reordering a draw changes the levels that given numbers stand for.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Autoplay;

/// <summary>Throws a random choice of the game's features, thinly or in heaps, onto a board of random size.</summary>
sealed class Scramble(Chance chance)
{
    const int FloodOdds = 25;

    static readonly TargetType[] CountedOnTheBoard =
    [
        TargetType.Stone, TargetType.HardStone, TargetType.MoveStaticStone, TargetType.Coconut, TargetType.Oil,
        TargetType.Lock, TargetType.Firefly, TargetType.Jelly,
    ];

    static readonly TargetType[] Made =
    [
        TargetType.Cat, TargetType.Chocolate, TargetType.Coconut, TargetType.Bomb, TargetType.Line, TargetType.Same,
    ];

    /// <summary>
    /// Field initialisers run from top to bottom, so the size is drawn first, then variety, then
    /// crowding. Rows and columns each come out from 5 to 9.
    /// </summary>
    readonly LevelDraft draft = new(chance.Range(5, 10), chance.Range(5, 10));

    /// <summary>Multiplies the odds that a feature is there at all.</summary>
    readonly int variety = chance.Pick([1, 1, 2, 4]);

    /// <summary>Multiplies the most that there may be of a feature.</summary>
    readonly int crowding = chance.Pick([1, 1, 1, 2, 4, 8]);

    Cell AnyCell => new(chance.Range(0, draft.Rows), chance.Range(0, draft.Columns));

    /// <summary>
    /// Usually a colour that the level deals, but one time in ten any colour there is. With a
    /// ColorCount of 3 the usual draw gives 1 to 3. It reads the draft, so ColorCount must be set
    /// before the first use.
    /// </summary>
    int AnyColor => chance.Range(1, (OneIn(10) ? ItemTypes.Colors : draft.ColorCount) + 1);

    public LevelDraft Draft()
    {
        (draft.ColorCount, draft.Moves) = (chance.Range(3, 7), chance.Range(5, OneIn(5) ? 60 : 25));
        (draft.ChargeNeed, draft.Seconds) = (chance.Range(10, 200), OneIn(5) ? chance.Range(10, 50) : 0);
        // On a 5 by 5 board most is 2, which a crowding of 8 raises to 16 draws. Cells may repeat,
        // so fewer holes can result.
        Sometimes(2, () => draft[AnyCell].Hole = true, most: draft.Rows * draft.Columns / 10);
        ScatterPieces();
        ScatterOverlays();
        // This must follow ScatterPieces, as it replaces monsters that are already on the draft.
        SpareTheTop();
        AddRoutes();
        Sometimes(4, AddWeight, most: 2);
        AddTargets();
        // The lesson comes last because it needs to know which cells are playable.
        if (OneIn(5))
            AddLesson();
        return draft;
    }

    void ScatterPieces()
    {
        // These are functions, not values, so that every cell draws its own layers and colour when
        // the function is called.
        Func<ItemType>[] kinds =
        [
            () => ItemTypes.Stone(chance.Range(1, 6)), () => ItemType.StoneOil, () => ItemType.HardStone,
            () => ItemTypes.MoveStaticStone(chance.Range(1, 6)), () => ItemTypes.Coconut(chance.Range(1, 6)),
            () => ItemType.Chocolate, () => ItemType.Monster, () => ItemTypes.Butterfly(AnyColor),
            () => ItemTypes.Egg(AnyColor), () => ItemType.Timebomb, () => ItemType.Factory, () => ItemType.FireflyBox,
            () => chance.Pick([ItemType.Cat1, ItemType.Cat2]), () => ItemType.None, () => ItemType.CookieRainbow,
            () => ItemTypes.Cookie(AnyColor) + chance.Range(0, 4), () => ItemTypes.BombBreaker(AnyColor),
            () => ItemType.EggRandom,
        ];
        foreach (var kind in kinds)
        {
            // Kinds are laid in turn, and a later one replaces the piece of an earlier one where
            // they meet on a cell.
            Sprinkle(4, cell =>
            {
                (cell.Piece, cell.Color) = (kind(), AnyColor);
                // The upper bound is left out: a time bomb gets 1 to 59, and other pieces get 1 to
                // 3, or 1 to 9 one time in four.
                cell.Count = chance.Range(1, cell.Piece.IsTimebomb() ? 60 : OneIn(4) ? 10 : 4);
                cell.Hidden = OneIn(2) ? chance.Pick(kinds)() : ItemType.None;
            });
        }

        Sometimes(6, AddCake);
    }

    void ScatterOverlays()
    {
        // Each pass sets the jelly to 1 or 2 instead of adding to it, so four passes cover more
        // cells but never make it thicker than 2.
        for (var layer = 0; layer < 4; layer++)
            Sprinkle(2, cell => cell.Jelly = chance.Range(1, 3));
        Sprinkle(3, cell => cell.Lock = chance.Range(1, 3));
        Sprinkle(3, cell => cell.Oil = chance.Range(1, 3));
        Sprinkle(3, cell => cell.MovingOil = chance.Range(1, 3));
        Sprinkle(6, cell => cell.Carpet = true);
        // A bear's cell gets a jelly of exactly 1, whatever the passes above left there, so this
        // has to come after them.
        Sprinkle(6, cell => (cell.Bear, cell.Jelly) = (chance.Pick([.. TargetBearData.Letters]), 1));
    }

    /// <summary>A monster near the top would end most crowded games with their first move.</summary>
    void SpareTheTop()
    {
        // This may be 0, in which case no row is spared.
        var rows = chance.Range(0, draft.Rows);
        foreach (var cell in draft.Cells.Where(cell => cell.Row < rows && draft[cell].Piece.IsMonster()))
            draft[cell].Piece = ItemType.CookieRandom;
    }

    void AddRoutes()
    {
        // Walk may return a single cell when its step was refused. The pattern then fails and no
        // wall is added.
        Sometimes(4, () => draft.Walls.AddRange(Walk(2) is [var a, var b] ? [(a, b)] : []), most: 8);
        Sometimes(4, () => draft.Roads.AddRange(Walk(chance.Range(2, 14)) is [_, _, ..] road ? [road] : []));
        Sometimes(4, () => draft.Portals.Add((AnyCell, AnyCell)), most: 3);
        // The second portal shares the first one's entrance, so that one entrance with two exits
        // gets tried too.
        if (draft.Portals is [var first, ..] && OneIn(2))
            draft.Portals.Add((first.Entrance, AnyCell));
        Sometimes(6, () => draft.Spawners.Add(OneIn(3) ? AnyCell : AnyCell with { Row = 0 }), most: 9);
        Sometimes(4, () => draft.Exits.Add(AnyCell), most: 2);
    }

    /// <summary>
    /// Leaves out the top row and the last column, so there is always a row above and a column to
    /// the right. On a 5 by 5 board that gives rows 1 to 4 and columns 0 to 3.
    /// </summary>
    void AddCake() => draft[chance.Range(1, draft.Rows), chance.Range(0, draft.Columns - 1)].Piece = ItemType.Cake;

    void AddWeight() =>
        draft.Weights[chance.Pick([.. Configure.RatioConfigItemTypeDict.Values])] = chance.Pick([5, 10, 20, 50, 100]);

    void AddTargets()
    {
        for (var count = chance.Range(0, 4); count > 0; count--)
        {
            // A target that is made gets an amount from 1 to 4 * crowding - 1, so 1 to 3 at a
            // crowding of 1 and 1 to 31 at 8.
            draft.Targets.Add(OneIn(2)
                ? new(chance.Pick(CountedOnTheBoard))
                : new(chance.Pick(Made), chance.Range(1, 4 * crowding), chance.Range(1, 3)));
        }

        if (draft.Cells.Any(cell => draft[cell].Bear is not null))
            draft.Targets.Add(new(TargetType.Bear));
        // A cookie target is added whenever there is no other, so the list is never left empty.
        // Otherwise it joins two times in three.
        if (draft.Targets is [] || !OneIn(3))
            draft.Targets.Add(new(TargetType.Cookie, chance.Range(3, 80), AnyColor));
    }

    void AddLesson()
    {
        // Walk does not test its first cell, so that is done here.
        if (Walk(2) is not [var from, var to] || !draft.IsPlayable(from))
            return;
        draft.Lesson = OneIn(2)
            ? new("swap") { Swap = (from, to), Lifted = [from, to] }
            : new("hammer") { Booster = (chance.Pick(["hammer", "bomb", "same"]), to) };
    }

    /// <summary>
    /// Returns a path of neighbouring cells without repeats. The length is an upper limit: a step
    /// onto an unplayable or visited cell is dropped, not tried again, so the path may be as short
    /// as its start.
    /// </summary>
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

    /// <summary>Now and then a feature floods nearly the whole board.</summary>
    void Sprinkle(int odds, Action<DraftCell> change) => Sometimes(
        odds, () => change(draft[AnyCell]), most: draft.Rows * draft.Columns / (OneIn(FloodOdds) ? 1 : 10));

    /// <summary>
    /// The feature comes with a chance of variety in odds, and then add runs from 1 to most *
    /// crowding times. With odds of 4, a variety of 1 means one time in four and a variety of 4
    /// means always; a most of 8 at a crowding of 2 gives 1 to 16 runs.
    /// </summary>
    void Sometimes(int odds, Action add, int most = 1)
    {
        for (var times = chance.Range(0, odds) < variety ? chance.Range(0, most * crowding) + 1 : 0; times > 0; times--)
            add();
    }
}
