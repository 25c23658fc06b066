/*
 * Turns a draft into the main level text and, if any cell hides a piece, a hidden-layer text.
 * Everything is nested sections: Value writes one on a single line, Block one around several
 * lines, and Grid a block with a line for each board row. An absent part is an empty string, which
 * Lines drops and Block answers with another empty string, so unused sections vanish without tests
 * at each call. Grids run from the top row down, but Token counts rows from the bottom.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Levels.Reading;

namespace TessellaQuest.Headless.Levels;

/// <summary>Writes a draft in the level format, leaving out the sections that it does not need.</summary>
sealed class LevelWriter(LevelDraft draft)
{
    const string LineEnd = ConfigReader.LineEnd;

    public static LevelTexts Write(LevelDraft draft)
    {
        var writer = new LevelWriter(draft);
        return new(writer.Level(), writer.HiddenLayer());
    }

    /// <summary>
    /// The target section is written by hand because Block would drop it when no goal gives a line.
    /// Distinct is there since jelly and bear goals both give the same clean_jelly line.
    /// </summary>
    string Level() => string.Concat(
        Block("config", Settings()),
        Value("magic_charge_need", draft.ChargeNeed) + LineEnd,
        Block("screen", Screen()),
        $"[target]{LineEnd}{Lines(draft.Targets.Select(TargetLine).Distinct())}[target]{LineEnd}",
        Block("radio", draft.Weights.Select(weight => Value(WeightKey(weight.Key), weight.Value))),
        Block("magic_select", [string.Concat(draft.Offers.Select(offer => SupplyReader.OfferNames[offer] + ","))]),
        Block("help", draft.Lesson is { } lesson ? Help(lesson) : []));

    string[] Settings() =>
    [
        Value("row_count", draft.Rows),
        Value("column_count", draft.Columns),
        Value("color_count", draft.ColorCount),
        Value("moves_total", draft.Moves),
        draft.Seconds > 0 ? Value("time_total", draft.Seconds) : "",
    ];

    /// <summary>
    /// Map and symbol are written for every board; the other sections appear only when something
    /// fills them. Portals are held entrance first but written exit first. Timer rows end in a
    /// comma as well, as in "0,5,0,", and a factory's colour 1 is written as '0'.
    /// </summary>
    string[] Screen() =>
    [
        Grid("map", cell => cell.Hole ? 0 : 1),
        Block("new", [string.Join(' ', draft.Spawners.Select(Token))]),
        Grid("symbol", cell => cell.Hole ? "Z" : Symbol(cell.Piece, cell.Count, cell.Color), ","),
        Layer("move_static_stone", cell => FixedStoneLayers(cell.Piece)),
        Layer("tool", cell => Tool(cell.Piece), ","),
        Block("road", draft.Roads.Select(road => string.Join(',', road.Select(Token)))),
        Layer("jelly", cell => cell.Jelly),
        Layer("oil", cell => cell.Oil),
        Layer("lock", cell => cell.Lock),
        Block("from", draft.Portals.Select(portal => $"{Token(portal.Exit)},{Token(portal.Entrance)}")),
        Block("exit", draft.Exits.Select(Token)),
        Block("bar", draft.Walls.Select(wall => $"{Token(wall.A)},{Token(wall.B)}")),
        Layer("timer", cell => CountOf(cell, ItemType.Timebomb), ",", lineEnd: ","),
        Letters("factory_symbol", cell => cell.Piece.IsFactory() ? (char)('0' + cell.Color - 1) : null, 'z'),
        Layer("hardstone", cell => CountOf(cell, ItemType.HardStone)),
        Layer("firefly", cell => CountOf(cell, ItemType.FireflyBox)),
        Layer("moveoil", cell => cell.MovingOil),
        Layer("footcloth", cell => cell.Carpet ? 1 : 0),
        Letters("jelly_bear", cell => cell.Bear, '0'),
    ];

    IEnumerable<string> Help(DraftLesson lesson)
    {
        yield return Value("help_png_begin", lesson.Card + ".png");
        // This pattern matches only when there is a swap. The points below are written with the
        // destination first.
        if (lesson.Swap is var (from, to))
        {
            var lifted = draft.Cells.Select(cell => lesson.Lifted.Contains(cell) ? '1' : '0');
            yield return Block("help_screen", lifted.Chunk(draft.Columns).Select(row => new string(row)));
            yield return Value("help_points", $"{Token(to)} {Token(from)}");
        }

        if (lesson.Booster is var (name, on))
        {
            yield return Value("helping_magic_gaming", name);
            yield return Value("helping_magic_gaming_points", Token(on));
        }
    }

    /// <summary>
    /// Null when nothing is hidden, which tells LevelFolder.Save to leave no hidden file.
    /// </summary>
    string? HiddenLayer()
    {
        if (draft.Cells.All(cell => draft[cell].Hidden == ItemType.None))
            return null;

        const int Side = HiddenLayerReader.StoneGridSide;
        // One run of digits for the whole board, with no break at the draft's rows: with 7
        // columns, row 1, column 0 is digit 7 counting from 0. The run is then padded with zeros
        // and cut into Side lines of Side digits, whatever the draft's width.
        var stones = string.Concat(draft.Cells.Select(cell => FixedStoneLayers(draft[cell].Hidden)));
        var stoneLines = stones.PadRight(Side * Side, '0').Chunk(Side).Take(Side).Select(line => new string(line));
        return Block("screen",
        [
            Grid("symbol", cell => Symbol(cell.Hidden), ","),
            Block("move_static_stone", stones.Any(layers => layers != '0') ? stoneLines : []),
            Layer("tool", cell => Tool(cell.Hidden), ","),
        ]);
    }

    /// <summary>
    /// Named kinds are matched before the general tests on stones, coconuts and colours. Colours
    /// count from 1 but are written from 0, so colour 3 gives "2"; a stone of two layers gives "B"
    /// and a coconut of three "O". The hidden layer passes no count, so chocolate there is "H".
    /// </summary>
    static string Symbol(ItemType piece, int count = 1, int color = 0) => piece switch
    {
        ItemType.None => "Z",
        ItemType.CookieRainbow => "8",
        ItemType.Cat1 => "X",
        ItemType.Cat2 => "Y",
        ItemType.StoneOil => "F",
        ItemType.Cake => "G",
        ItemType.Chocolate => count == 1 ? "H" : "I",
        ItemType.Monster => "N",
        ItemType.Timebomb when color > 0 => $"{color - 1}",
        _ when piece.IsStone() => $"{"ABCDE"[piece.Layers() - 1]}",
        _ when piece.IsCoconut() => $"{"JKOPQ"[piece.Layers() - 1]}",
        _ when piece.Color() > 0 => $"{piece.Color() - 1}",
        _ => "*",
    };

    /// <summary>
    /// Goes with Symbol: a piece is looked up in both, and 0 here means that its symbol says all.
    /// Layer leaves out the main text's grid when every cell gives 0.
    /// </summary>
    static int Tool(ItemType piece) => piece switch
    {
        _ when piece.IsRowBreaker() => 1,
        _ when piece.IsColumnBreaker() => 2,
        _ when piece.IsBombBreaker() => 4,
        _ when piece.IsButterfly() => 6,
        _ when piece.IsEgg() || piece == ItemType.EggRandom => 11,
        _ => 0,
    };

    static int FixedStoneLayers(ItemType piece) => piece.IsMoveStaticStone() ? piece.Layers() : 0;

    /// <summary>
    /// The kind must be checked because Count is 1 on an untouched cell, which would otherwise fill
    /// every one of these layers.
    /// </summary>
    static int CountOf(DraftCell cell, ItemType kind) => cell.Piece == kind ? cell.Count : 0;

    /// <summary>
    /// Looks the table up backwards, by value. A kind that is not in it makes First throw.
    /// </summary>
    static string WeightKey(ItemType kind) => Configure.RatioConfigItemTypeDict.First(entry => entry.Value == kind).Key;

    /// <summary>
    /// Carpet gives no line, as the footcloth grid already makes it a goal. Cookies of colour 3
    /// give target_s2 with an amount of 20, say, or target_s2_auto with "true" when there is no
    /// amount. Jelly and bears ignore theirs.
    /// </summary>
    static string TargetLine(DraftTarget target) => target switch
    {
        { Type: TargetType.Footcloth } => "",
        { Type: TargetType.Jelly or TargetType.Bear } => Value("clean_jelly", "true"),
        { Amount: { } amount } => Value(TargetKey(target), amount),
        _ => Value(TargetKey(target) + "_auto", "true"),
    };

    /// <summary>
    /// The switch binds tighter than the plus, so every key gets the prefix.
    /// </summary>
    static string TargetKey(DraftTarget target) => "target_" + target.Type switch
    {
        TargetType.Cookie => $"s{target.Color - 1}",
        TargetType.Cat => target.Color == 1 ? "s12" : "s13",
        TargetType.Stone => "stone_0",
        TargetType.HardStone => "hardstone1",
        TargetType.MoveStaticStone => "move_static_stone",
        TargetType.Coconut => "movestone",
        var other => other.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// On a board of 9 rows, the top left cell is "8,0" and the bottom left "0,0".
    /// </summary>
    string Token(Cell cell) => $"{draft.Rows - 1 - cell.Row},{cell.Column}";

    string Layer(string key, Func<DraftCell, int> value, string separator = "", string lineEnd = "") =>
        draft.Cells.Any(cell => value(draft[cell]) != 0) ? Grid(key, value, separator, lineEnd) : "";

    /// <summary>
    /// Like Layer, but null marks an empty cell, and the blank fills its place so that the columns
    /// still line up.
    /// </summary>
    string Letters(string key, Func<DraftCell, char?> letter, char blank) =>
        draft.Cells.Any(cell => letter(draft[cell]) is not null) ? Grid(key, cell => letter(cell) ?? blank) : "";

    string Grid<T>(string key, Func<DraftCell, T> entry, string separator = "", string lineEnd = "")
    {
        var rows = draft.Cells.Select(cell => entry(draft[cell])).Chunk(draft.Columns);
        return Block(key, rows.Select(row => string.Join(separator, row) + lineEnd));
    }

    /// <summary>
    /// Adds no line end; Lines does that, or the caller.
    /// </summary>
    static string Value(string key, object value) => $"[{key}]{value}[{key}]";

    static string Block(string key, IEnumerable<string> parts) =>
        Lines(parts) is { Length: > 0 } lines ? $"[{key}]{LineEnd}{lines}[{key}]{LineEnd}" : "";

    /// <summary>
    /// Trimming removes the line end that a nested block brings along, so that exactly one follows
    /// each part and no blank lines build up.
    /// </summary>
    static string Lines(IEnumerable<string> parts) =>
        string.Concat(parts.Where(part => part != "").Select(part => part.TrimEnd() + LineEnd));
}
