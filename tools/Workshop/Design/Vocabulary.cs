/*
 * Turns the short words of a level drawing into game data: what a cell holds, what a level asks
 * for, which pieces drop and which cells a block covers. Describe fills one cell from its words
 * and leaves the pieces to Piece, which Drop uses as well. Underneath, Split parts a word from its
 * closing number and ColorOf turns a colour's name into its number. A word that fits nowhere ends
 * in a FormatException from Unknown.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Design;

/// <summary>What the words of a drawing mean. A number at the end of a word gives layers or a count.</summary>
static class Vocabulary
{
    /// <summary>
    /// The order is the meaning: a colour's number is its place here counted from 1, so red is 1
    /// and purple 6. Moving a name recolours drawings.
    /// </summary>
    static readonly string[] ColorNames = ["red", "amber", "yellow", "green", "blue", "purple"];

    /// <summary>Puts on a cell what the words say; a piece that needs a colour and names none gets the spare.</summary>
    public static void Describe(DraftCell cell, string[] words, int spareColor)
    {
        // Found before the loop, so the colour may stand before or after its piece. The first
        // colour named wins.
        var color = words.Select(ColorOf).FirstOrDefault(named => named > 0, spareColor);
        foreach (var word in words)
        {
            // A word without a number counts as 1: "jelly" gives one layer, "jelly2" two.
            var (name, count) = Split(word);
            switch (name)
            {
                case "hole": cell.Hole = true; break;
                case "jelly": cell.Jelly = count; break;
                case "oil": cell.Oil = count; break;
                case "bubble": cell.MovingOil = count; break;
                case "lock": cell.Lock = count; break;
                case "carpet": cell.Carpet = true; break;
                // Only the plus is cut off, so "+stone2" hides a stone of two layers.
                case ['+', ..]: cell.Hidden = Piece(word[1..], color); break;
                // In "row blue" the row has taken its blue already, and without this case the blue
                // would replace it with a plain cookie. While the cell still holds a random
                // cookie, the colour goes on to the default case and becomes a cookie itself.
                case var _ when ColorOf(name) > 0 && cell.Piece != ItemType.CookieRandom: break;
                default: (cell.Piece, cell.Count, cell.Color) = (Piece(word, color), count, color); break;
            }
        }
    }

    /// <summary>
    /// A number too high for its piece fails its pattern and falls through to the throw, as "cat3"
    /// does. A colour word gives a cookie of its own colour and ignores the one passed in.
    /// </summary>
    public static ItemType Piece(string word, int color) => Split(word) switch
    {
        ("cookie", _) => ItemType.CookieRandom,
        ("empty", _) => ItemType.None,
        ("row", _) => ItemTypes.RowBreaker(color),
        ("column", _) => ItemTypes.ColumnBreaker(color),
        ("bomb", _) => ItemTypes.BombBreaker(color),
        ("rainbow", _) => ItemType.CookieRainbow,
        ("butterfly", _) => ItemTypes.Butterfly(color),
        ("egg", _) => ItemTypes.Egg(color),
        ("cat", var which and <= 2) => ItemType.Cat1 + (which - 1),
        ("stone", var layers and <= ItemTypes.MaxLayers) => ItemTypes.Stone(layers),
        ("weight", var layers and <= ItemTypes.MaxLayers) => ItemTypes.MoveStaticStone(layers),
        ("coconut", var layers and <= ItemTypes.MaxLayers) => ItemTypes.Coconut(layers),
        ("sticky", _) => ItemType.StoneOil,
        ("steel", _) => ItemType.HardStone,
        ("chocolate", <= 2) => ItemType.Chocolate,
        ("monster", _) => ItemType.Monster,
        ("timebomb", _) => ItemType.Timebomb,
        ("factory", _) => ItemType.Factory,
        ("cake", _) => ItemType.Cake,
        ("firefly", _) => ItemType.FireflyBox,
        _ when ColorOf(word) > 0 => ItemTypes.Cookie(ColorOf(word)),
        _ => throw Unknown(word),
    };

    /// <summary>"red:20" asks for an amount, "stone" for all that are on the board.</summary>
    public static DraftTarget Goal(string word)
    {
        var parts = word.Split(':');
        var name = parts[0];
        // Null means that no amount was given, which the cases below tell apart from a number.
        int? amount = parts.Length > 1 ? int.Parse(parts[1]) : null;
        // Null does not match "> 0", so "line" alone is refused, and so is "red:0". "jelly:5" is
        // refused too, as jelly takes no amount. "cat2:3" asks for three of cat 2.
        return (name, amount) switch
        {
            ("jelly", null) => new(TargetType.Jelly),
            ("bears", null) => new(TargetType.Bear),
            ("carpet", null) => new(TargetType.Footcloth),
            ("steel", null) => new(TargetType.HardStone),
            ("stone", _) => new(TargetType.Stone, amount),
            ("weight", _) => new(TargetType.MoveStaticStone, amount),
            ("coconut", _) => new(TargetType.Coconut, amount),
            ("oil", _) => new(TargetType.Oil, amount),
            ("lock", _) => new(TargetType.Lock, amount),
            ("firefly", _) => new(TargetType.Firefly, amount),
            ("chocolate", > 0) => new(TargetType.Chocolate, amount),
            ("line", > 0) => new(TargetType.Line, amount),
            ("bomb", > 0) => new(TargetType.Bomb, amount),
            ("rainbow", > 0) => new(TargetType.Same, amount),
            ("cat1" or "cat2", > 0) => new(TargetType.Cat, amount, Split(name).Count),
            (_, > 0) when ColorOf(name) > 0 => new(TargetType.Cookie, amount, ColorOf(name)),
            _ => throw Unknown(word),
        };
    }

    /// <summary>"egg:20": the kind as the spawn-weight table knows it, and its weight.</summary>
    public static (ItemType Kind, int Weight) Drop(string word) => word.Split(':') switch
    {
        ["egg", var weight] => (ItemType.EggRandom, int.Parse(weight)),
        ["bomb", var weight] => (ItemType.Cookie3BombBreaker, int.Parse(weight)),
        [var name, var weight] when Configure.RatioConfigItemTypeDict.Values.Contains(Piece(name, color: 1)) =>
            (Piece(name, color: 1), int.Parse(weight)),
        _ => throw Unknown(word),
    };

    /// <summary>"c4" is the third column of the fourth row from the top.</summary>
    static Cell Cell(string word) =>
        word is [>= 'a' and <= 'i', >= '1' and <= '9'] ? new(word[1] - '1', word[0] - 'a') : throw Unknown(word);

    /// <summary>One cell, or the block between two corners ("a1-c2") row by row, starting at the first.</summary>
    public static List<Cell> Block(string word)
    {
        // Without a dash there is one part, which serves as both corners.
        var corners = word.Split('-');
        var (first, last) = (Cell(corners[0]), Cell(corners[^1]));
        var columns = Steps(first.Column, last.Column);
        return [.. Steps(first.Row, last.Row).SelectMany(row => columns.Select(column => new Cell(row, column)))];

        // Both ends are included. The step must point towards the end, so "c2-a1" runs backwards
        // from c2.
        static IEnumerable<int> Steps(int from, int to) => Enumerable.Sequence(from, to, to < from ? -1 : 1);
    }

    /// <summary>
    /// Returned, not thrown, so that a switch arm can throw it as its value.
    /// </summary>
    public static FormatException Unknown(string word) => new($"'{word}' makes no sense here");

    /// <summary>
    /// IndexOf gives -1 for a word that is no colour, which makes 0 here.
    /// </summary>
    static int ColorOf(string word) => Array.IndexOf(ColorNames, word) + 1;

    static (string Name, int Count) Split(string word)
    {
        var name = word.TrimEnd("0123456789".ToCharArray());
        return (name, name == word ? 1 : int.Parse(word[name.Length..]));
    }
}
