using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Tests;

/// <summary>
/// Boards as pictures. R O Y G B P are the six cookies and ? a random one; after a colour, - is a row breaker, | a
/// column breaker, * a bomb, b a butterfly, e an egg, f a factory and t3 a timebomb at 3. @ is the rainbow, M a
/// monster, K a cat and W a cake's lower left part. With their layers: S stone, H hard stone, F fixed stone, N
/// coconut, C chocolate and X firefly box. A dot is an empty cell, and # a hole.
/// </summary>
static class Notation
{
    const string Colors = " ROYGBP";

    public static string[][] Split(string picture) =>
        [.. picture.Split('\n', '/').Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))];

    public static string Tidy(string picture) => string.Join('\n', Split(picture).Select(row => string.Join(' ', row)));

    public static void Read(string word, DraftCell cell)
    {
        var color = cell.Color = Math.Max(0, Colors.IndexOf(word[0]));
        var count = cell.Count = char.IsDigit(word[^1]) ? word[^1] - '0' : 1;
        cell.Hole = word == "#";
        cell.Piece = (color > 0 ? word.ElementAtOrDefault(1) : word[0]) switch
        {
            '\0' => ItemTypes.Cookie(color),
            '-' => ItemTypes.RowBreaker(color),
            '|' => ItemTypes.ColumnBreaker(color),
            '*' => ItemTypes.BombBreaker(color),
            'b' => ItemTypes.Butterfly(color),
            'e' => ItemTypes.Egg(color),
            'f' => ItemType.Factory,
            't' => ItemType.Timebomb,
            '?' => ItemType.CookieRandom,
            '@' => ItemType.CookieRainbow,
            'M' => ItemType.Monster,
            'K' => ItemType.Cat1,
            'W' => ItemType.Cake,
            'S' => ItemTypes.Stone(count),
            'H' => ItemType.HardStone,
            'F' => ItemTypes.MoveStaticStone(count),
            'N' => ItemTypes.Coconut(count),
            'C' => ItemType.Chocolate,
            'X' => ItemType.FireflyBox,
            _ => ItemType.None,
        };
    }

    public static string Write(Node node) => node.Item is { } item ? Write(item) : node.CanStoreItem ? "." : "#";

    static string Write(Item item) => item.Type switch
    {
        ItemType.CookieRainbow => "@",
        ItemType.Monster => "M",
        ItemType.Cat1 => "K",
        ItemType.Cake => $"W{item.LayerNumber}",
        ItemType.HardStone => $"H{item.LayerNumber}",
        ItemType.Chocolate => $"C{item.LayerNumber}",
        ItemType.FireflyBox => $"X{item.LayerNumber}",
        var type when type.IsStone() => $"S{type.Layers()}",
        var type when type.IsMoveStaticStone() => $"F{type.Layers()}",
        var type when type.IsCoconut() => $"N{type.Layers()}",
        var type => Colors[item.Color] + (
            type.IsRowBreaker() ? "-" : type.IsColumnBreaker() ? "|" : type.IsBombBreaker() ? "*"
            : type.IsButterfly() ? "b" : type.IsEgg() ? "e" : type.IsFactory() ? "f"
            : type.IsTimebomb() ? $"t{item.TimebombNumber}" : ""),
    };
}
