/*
 * Keeps each reported name as one constant, with a prefix that parts items, "prop_", from video
 * placements, "video_".
 */
namespace TessellaQuest.Game.Services;

/// <summary>The names under which purchases, uses and video placements are reported.</summary>
static class Props
{
    public const string Hammer = "prop_hammer";
    public const string Bomb = "prop_bomb";
    public const string Same = "prop_same";
    /// <summary>
    /// "pre" keeps these apart from the names above: "prop_bomb" and "prop_pre_bomb" count
    /// separately.
    /// </summary>
    public const string PreColRow = "prop_pre_colrow";
    public const string PreBomb = "prop_pre_bomb";
    public const string PreSame = "prop_pre_same";
    public const string FiveMove = "prop_five_move";

    public const string VideoMain = "video_main";
    public const string VideoBuyPreItem = "video_buy_pre_item";
    public const string VideoOutMove = "video_outmove";
    public const string VideoWin = "video_win";
    /// <summary>
    /// Names the placement, not an item, hence "video_" although it ends in "prop".
    /// </summary>
    public const string VideoBuyProp = "video_buy_prop";
    public const string VideoStore = "video_store";
}
