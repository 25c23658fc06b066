/*
 * Turns the statements and the picture of a drawing into a complete LevelDraft, or throws a
 * FormatException. Read has the picture read first, because the statements name cells that must be
 * on the board, then sets defaults and applies the statements over them. The checks and the steps
 * that fill gaps come after that, since they look at the goals, portals and lesson that the
 * statements set. The steps share one draft and change it in place, so their order matters.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Design;

/// <summary>Makes a draft of a drawing, and fills in what the designer may leave unsaid.</summary>
sealed class DrawingReader(LevelDraft draft)
{
    // Moves run down unseen in a timed level, so there must be more than anyone can make.
    const int MovesOfATimedLevel = 999;

    /// <summary>The levels from which each pre-level item is on offer.</summary>
    static readonly int[] FirstOffers = [12, 20, 28];

    /// <exception cref="FormatException">The drawing makes no sense, or no playable level.</exception>
    public static LevelDraft Read(Drawing drawing, Legend legend)
    {
        // True holds the drawing's own legend entries, false its other statements. Adding an entry
        // makes a new legend, so it does not reach other drawings.
        var statements = drawing.Statements.ToLookup(Legend.IsEntry);
        legend = statements[true].Aggregate(legend, (known, entry) => known.With(entry));
        // The count is looked up ahead of the other statements because the picture reader needs it
        // to choose colours.
        var colors = statements[false].FirstOrDefault(words => words[0] == "colors") is [_, var count] ? count : "5";

        var draft = PictureReader.Read([.. drawing.Picture], legend, int.Parse(colors));
        var reader = new DrawingReader(draft);
        // Set before the statements are applied, so that a "charge" statement overrides it.
        draft.ChargeNeed = UsualChargeNeed(draft.ColorCount);
        // Offers are numbered from 0: level 20 has reached 12 and 20 but not 28, so it gets 0 and
        // 1.
        draft.Offers.AddRange(Enumerable.Range(0, FirstOffers.Count(first => first <= drawing.Number)));
        foreach (var statement in statements[false])
            reader.Apply(statement);

        // Naming both is refused, and so is naming one of them twice.
        if (statements[false].Count(words => words[0] is "moves" or "seconds") != 1)
            throw new FormatException("it needs either moves or seconds");

        Proofreader.Check(draft);
        Flow.PlaceSpawners(draft);
        reader.PlaceExits();
        Dealer.Prepare(draft, new Chance(drawing.Number));
        // Must follow the dealer: the cake cells cleared here become random cookies, which it
        // would otherwise colour.
        reader.KeepOnlyCakeCorners();
        return draft;
    }

    // The fewer the colours, the more special pieces form by themselves.
    static int UsualChargeNeed(int colors) => colors switch { <= 4 => 500, 5 => 250, _ => 150 };

    void Apply(string[] statement)
    {
        switch (statement)
        {
            // Already used in Read, but without this case it would count as unknown.
            case ["colors", _]:
                break;
            case ["moves", var moves]:
                draft.Moves = int.Parse(moves);
                break;
            case ["seconds", var seconds]:
                (draft.Seconds, draft.Moves) = (int.Parse(seconds), MovesOfATimedLevel);
                break;
            case ["charge", var need]:
                draft.ChargeNeed = int.Parse(need);
                break;
            case ["goals", .. var goals]:
                draft.Targets.AddRange(goals.Select(Vocabulary.Goal));
                break;
            // Kinds that are not named keep the weight they had.
            case ["drops", .. var drops]:
                foreach (var (kind, weight) in drops.Select(Vocabulary.Drop))
                    draft.Weights[kind] = weight;
                break;
            case ["spawners", .. var blocks]:
                draft.Spawners.AddRange(blocks.SelectMany(CellsOf));
                break;
            case ["exits", .. var blocks]:
                draft.Exits.AddRange(blocks.SelectMany(CellsOf));
                break;
            case ["portals", .. var links]:
                draft.Portals.AddRange(links.SelectMany(Portals));
                break;
            case ["bears", .. var blocks]:
                foreach (var block in blocks)
                    AddBear(block);
                break;
            // Must stand before the swap case, whose pattern also fits these four words and would
            // take "hammer" for a cell.
            case ["lesson", var card, var booster and ("hammer" or "bomb" or "same"), var cell]:
                draft.Lesson = new(card) { Booster = (booster, CellOf(cell)) };
                break;
            case ["lesson", var card, var from, var to, .. var lifted]:
                var swap = (CellOf(from), CellOf(to));
                draft.Lesson = new(card) { Swap = swap, Lifted = [.. lifted.SelectMany(CellsOf)] };
                break;
            // Also catches a known keyword with the wrong number of words, such as "moves" alone.
            default:
                throw Vocabulary.Unknown(string.Join(' ', statement));
        }
    }

    Cell CellOf(string word) => CellsOf(word) is [var cell] ? cell : throw Vocabulary.Unknown(word);

    /// <summary>
    /// Every cell named in a statement passes through here, so a hole or a place outside the board
    /// is refused early.
    /// </summary>
    List<Cell> CellsOf(string block) => Vocabulary.Block(block) is var cells && cells.All(draft.IsPlayable)
        ? cells
        : throw new FormatException($"{block} is not all on the board");

    // "a9-c9>g1-i1" joins the cells in pairs; "e4>a6-c6" gives one entrance several exits.
    IEnumerable<(Cell, Cell)> Portals(string link) => link.Split('>').Select(CellsOf).ToArray() switch
    {
        [[var entrance], var exits] => exits.Select(exit => (entrance, exit)),
        [var entrances, var exits] when entrances.Count == exits.Count => entrances.Zip(exits),
        _ => throw Vocabulary.Unknown(link),
    };

    void AddBear(string block)
    {
        var cells = CellsOf(block);
        // The greatest row and the least column give the lower left corner, the one cell that
        // records the bear.
        var corner = new Cell(cells.Max(cell => cell.Row), cells.Min(cell => cell.Column));
        // A block of three rows and two columns gives (3, 2), and a bear must have just that
        // shape; a turned one does not fit.
        var size = (cells.DistinctBy(cell => cell.Row).Count(), cells.DistinctBy(cell => cell.Column).Count());
        var bears = TargetBearData.Letters.Select(letter => new TargetBearData(letter, Order: 0));
        draft[corner].Bear = bears.FirstOrDefault(bear => (bear.Rows, bear.Columns) == size)?.Type
            ?? throw new FormatException($"no bear has the size of {block}");

        if (cells.Exists(cell => draft[cell].Jelly == 0))
            throw new FormatException($"the bear at {block} is not all under jelly");
    }

    /// <summary>
    /// Only a level with a cat goal needs exits, and those that the designer named are left alone.
    /// </summary>
    void PlaceExits()
    {
        if (draft.Exits.Count > 0 || !draft.Targets.Exists(target => target.Type == TargetType.Cat))
            return;

        // Taking the last cell of a column as its bottom relies on draft.Cells listing upper rows
        // before lower ones. Portal entrances are left out, because a piece there travels on.
        var bottoms = draft.Cells.Where(draft.IsPlayable).GroupBy(cell => cell.Column).Select(column => column.Last());
        draft.Exits.AddRange(bottoms.Except(draft.Portals.Select(portal => portal.Entrance)));
    }

    // A cake is drawn on its four cells, but two that touch can be told apart only by their lower left corners.
    void KeepOnlyCakeCorners()
    {
        // Going from the bottom row up, the first cake cell met is a lower left corner. Its other
        // three are cleared at once, so later turns skip them: of four cake cells side by side in
        // a row, the first and the third remain as corners.
        foreach (var (row, column) in draft.Cells.OrderByDescending(cell => cell.Row))
        {
            if (!draft[row, column].Piece.IsCake())
                continue;

            foreach (var part in (Cell[])[new(row - 1, column), new(row - 1, column + 1), new(row, column + 1)])
            {
                if (!draft.IsPlayable(part) || !draft[part].Piece.IsCake())
                    throw new FormatException("a cake needs four cells");
                draft[part].Piece = ItemType.CookieRandom;
            }
        }
    }
}
