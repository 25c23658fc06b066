/*
 * Gives fixed colours to a draft's random cookies when it has a lesson or fewer than five colours;
 * other drafts keep theirs random. Prepare refuses a line that already stands, has whole boards
 * dealt until one passes, and last adds to a swap lesson the cells that its move involves. The
 * colours in drawn are a snapshot from before the deal, so the lesson is judged by what the
 * designer drew even after the draft has changed.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Design;

/// <summary>
/// Fixes the colour of every cookie where chance would spoil a level: a lesson's move must always work, and the board
/// breaks up starting lines with five colours even in a level of four.
/// </summary>
sealed class Dealer(LevelDraft draft)
{
    const int RecoloringColors = 5;
    const int MaxDeals = 1000;

    /// <summary>
    /// Holds playable cells only; a colour of 0 matches nothing.
    /// </summary>
    readonly Dictionary<Cell, int> drawn =
        draft.Cells.Where(draft.IsPlayable).ToDictionary(cell => cell, cell => MatchColor(draft[cell]));

    public static void Prepare(LevelDraft draft, Chance chance)
    {
        var dealer = new Dealer(draft);
        if (Lines(dealer.drawn).Count > 0)
            throw new FormatException("a line stands on the board from the start");

        if (draft.Lesson is not null || draft.ColorCount < RecoloringColors)
            dealer.Deal(chance);
        if (draft.Lesson is { Swap: var (from, to) } lesson)
            draft.Lesson = lesson with { Lifted = [.. lesson.Lifted.Union(dealer.Involved(from, to))] };
    }

    void Deal(Chance chance)
    {
        // Deals are made one by one as they are asked for, so the first that passes ends the
        // search, and the draft is not touched until then.
        var deal = Enumerable.Range(0, MaxDeals).Select(_ => RandomDeal(chance)).FirstOrDefault(ShowsTheLessonAsDrawn)
            ?? throw new FormatException("the cookies cannot be dealt without a line");
        foreach (var cell in drawn.Keys.Where(cell => draft[cell].Piece == ItemType.CookieRandom))
            draft[cell].Piece = ItemTypes.Cookie(deal[cell]);
    }

    Dictionary<Cell, int> RandomDeal(Chance chance)
    {
        Dictionary<Cell, int> deal = new(drawn);
        foreach (var cell in drawn.Keys.Where(cell => draft[cell].Piece == ItemType.CookieRandom))
        {
            // The list shrinks as colours are tried. If all of them make a line, the last one
            // stays and ShowsTheLessonAsDrawn turns down the whole deal.
            List<int> colors = [.. Enumerable.Range(1, draft.ColorCount)];
            do
                deal[cell] = chance.Take(colors);
            while (colors.Count > 0 && IsInLine(deal, cell));
        }

        return deal;
    }

    /// <summary>
    /// The swap must put the same cells in line as in the drawing, so a dealt cookie may neither
    /// lengthen the lesson's line nor start another.
    /// </summary>
    bool ShowsTheLessonAsDrawn(Dictionary<Cell, int> deal) =>
        Lines(deal).Count == 0
        && (draft.Lesson?.Swap is not var (from, to)
            || Lines(Swapped(deal, from, to)).SetEquals(Lines(Swapped(drawn, from, to))));

    /// <summary>The swapped cells, the lines that they make and the obstacles that those lines hit.</summary>
    IEnumerable<Cell> Involved(Cell from, Cell to)
    {
        var lines = Lines(Swapped(drawn, from, to));
        // A breaker or a rainbow cookie at the start of the move is let through without a line.
        if (lines.Count == 0 && !draft[from].Piece.IsBreaker() && !draft[from].Piece.IsCookieRainbow())
            throw new FormatException("the lesson's move makes no line");

        var obstacles = drawn.Keys.Where(cell => !draft[cell].Piece.IsCookie() || draft[cell].Oil > 0);
        return [from, to, .. lines, .. obstacles.Where(cell => lines.Any(matched => Touch(cell, matched)))];
    }

    static bool Touch(Cell a, Cell b) => Math.Abs(a.Row - b.Row) + Math.Abs(a.Column - b.Column) == 1;

    static int MatchColor(DraftCell cell) =>
        cell.Piece.IsTimebomb() ? cell.Color : cell.Piece.IsCat() || cell.Piece.IsMonster() ? 0 : cell.Piece.Color();

    static Dictionary<Cell, int> Swapped(Dictionary<Cell, int> colors, Cell a, Cell b) =>
        new(colors) { [a] = colors.GetValueOrDefault(b), [b] = colors.GetValueOrDefault(a) };

    static HashSet<Cell> Lines(Dictionary<Cell, int> colors) => [.. colors.Keys.Where(cell => IsInLine(colors, cell))];

    static bool IsInLine(Dictionary<Cell, int> colors, Cell cell)
    {
        // One equal neighbour on each side is enough: runs of 1 and 1 add up to 2, which with the
        // cell itself makes three. Colour 0 is ruled out first, because cells off the board also
        // read as 0.
        return colors[cell] > 0 && (Run(0, -1) + Run(0, 1) >= 2 || Run(-1, 0) + Run(1, 0) >= 2);

        int Run(int down, int right) => Enumerable.Range(1, 2)
            .Select(step => new Cell(cell.Row + down * step, cell.Column + right * step))
            .TakeWhile(next => colors.GetValueOrDefault(next) == colors[cell])
            .Count();
    }
}
