using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Rules;

/// <summary>Starts play: puts the items that the player chose on the board, and runs the first match search.</summary>
sealed class PreLevelItems(Board board, Destruction destruction, Cascade cascade, GameServices services)
{
    const float AfterItemsSeconds = 0.2f;

    public IEnumerator<Wait> StartGame()
    {
        var chosen = services.Profile.TempData.MagicSelectList;
        List<Item> candidates = [.. board.Items.Where(CanTakeItem)];
        foreach (var kind in chosen.Take(candidates.Count))
        {
            var cookie = board.Stage.Random.Take(candidates);
            destruction.Plan(cookie, Spend(kind));
            destruction.Destroy(cookie);
        }

        if (chosen.Count > 0)
            yield return Wait.Seconds(AfterItemsSeconds);
        cascade.FindMatches();
    }

    /// <summary>A cover would take the hit and swallow the item, and a lesson needs its cells as they are.</summary>
    bool CanTakeItem(Item item) =>
        item is { HasUpperLayer: false, Destroying: false }
        && item.Type.IsCookie()
        && !(NewbieHelp.IsDue(board.Level, services.Profile) && MayUpsetLesson(item.Node))
        && !board.Level.HelpPointsList.Contains(item.Node.Cell)
        && !(board.Level.HelpMagic != "" && item.Node.Cell == board.Level.HelpMagicPoint);

    /// <summary>An item hits the obstacles beside it and matches as colour 1; either sets the board falling.</summary>
    bool MayUpsetLesson(Node node) =>
        board.Level.HelpScreen[board.Level.IndexOf(node.Cell)] > 0
        || node.Neighbors.Any(neighbor =>
            neighbor.Item is { } other && (other.HasUpperLayer || !other.Type.IsCookie() || other.Color == 1));

    ItemType Spend(int kind)
    {
        var profile = services.Profile;
        switch (kind)
        {
            case 0:
                services.Sdk.Use(Props.PreColRow);
                profile.GameBeforeItemColRowBreaker--;
                return board.Stage.Random.Pick([ItemType.Cookie1ColumnBreaker, ItemType.Cookie1RowBreaker]);
            case 1:
                services.Sdk.Use(Props.PreBomb);
                profile.GameBeforeItemBombBreaker--;
                return ItemType.Cookie1BombBreaker;
            default:
                services.Sdk.Use(Props.PreSame);
                profile.GameBeforeItemRainbow--;
                return ItemType.CookieRainbow;
        }
    }
}
