/*
 * Fills a level's RatioDict with piece weights and its MagicSelectList with item numbers, both
 * from one section of the level text. Read runs the two loaders in turn, and they share nothing
 * but the level that they fill. Weights are looked up by a fixed list of keys, while offers become
 * numbers by their place in OfferNames.
 */
using System.Collections.Immutable;

namespace TessellaQuest.Game.Levels.Reading;

/// <summary>Reads what a level supplies: the weights of new pieces and the pre-level items.</summary>
static class SupplyReader
{
    /// <summary>The names of the pre-level items, at the numbers by which the game knows them.</summary>
    public static ImmutableArray<string> OfferNames { get; } = ["beforelineline", "beforebombbomb", "beforesame"];

    /// <summary>
    /// Only these keys are looked up, so a weight under another name is ignored until its key is
    /// added here.
    /// </summary>
    static IReadOnlyList<string> RatioKeys { get; } =
    [
        "radio_tool_1", "radio_bomb_timer_5", "radio_color_0", "radio_stone_1", "radio_chocolate_1", "radio_color2",
        "radio_fruit_12", "radio_tool_2", "radio_bomb_timer_7", "radio_color_1", "radio_stone_2", "radio_chocolate_2",
        "radio_coin_1", "radio_fruit_13", "radio_tool_3", "radio_bomb_timer_9", "radio_color_2", "radio_stone_3",
        "radio_move_stone_1", "radio_coin_2", "radio_tool_4", "radio_bomb_timer_12", "radio_color_3", "radio_stone_4",
        "radio_move_stone_2", "radio_tool_5", "radio_bomb_timer_15", "radio_color_4", "radio_stone_5", "radio_tool_6",
        "radio_bomb_timer_20", "radio_color_5", "radio_tool_7", "radio_bomb_timer_30", "radio_tool_8", "radio_tool_9",
        "radio_tool_11", "radio_tool_12",
    ];

    public static void Read(LevelData level, Section text)
    {
        LoadRatio(level, text["radio"]);
        LoadMagicSelect(level, text["magic_select"]);
    }

    static void LoadRatio(LevelData level, Section weights)
    {
        try
        {
            foreach (var key in RatioKeys)
            {
                // A weight that is missing, empty, zero or negative leaves no entry, so a reader
                // of RatioDict must allow for absent keys.
                if (weights[key] is { IsEmpty: false } weight && weight.Number() > 0)
                    level.RatioDict[key] = weight.Number();
            }
        }
        catch (LevelException error)
        {
            throw weights.Logged($"LevelLoader:{level.Level} ", error);
        }
    }

    static void LoadMagicSelect(LevelData level, Section offers)
    {
        // Even a single item needs a comma after it.
        if (offers.Text is not { } list || !list.Contains(','))
            return;

        // An unknown name gives -1 and is dropped below: "beforesame,beforelineline," gives 2, 0
        // and -1, of which 2 and 0 are kept in that order. Only the ends of the whole list are
        // trimmed, so a name with a space after its comma is not found.
        var items = list.Trim().Split(',').Select(name => OfferNames.IndexOf(name));
        level.MagicSelectList.AddRange(items.Where(item => item >= 0));
    }
}
