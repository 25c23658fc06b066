/*
 * Decides once, as the map starts, what to open over it. It takes the arrival left in the
 * profile's TempData, and either shows a discount and offers the level when that is destroyed, or
 * offers the level at once. The level offered depends on the arrival and on the level the loader
 * last held.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>Greets the player on the map: now and then with a discount, after a game with a level.</summary>
sealed class LevelSelectSceneController(SceneObject parent, GameServices services, UIManager panels) : Behaviour(parent)
{
    const int DiscountOdds = 5;
    const int FirstDiscountLevel = 8;
    const int FirstDearDiscountLevel = 30;
    const float LeastPayment = 0.99f;

    readonly GameDataManager profile = services.Profile;

    protected override void OnStart()
    {
        var arrival = profile.TempData.Arrival;
        // Reset once read, so that the same arrival is not acted on again at the next visit.
        profile.TempData.Arrival = MapArrival.Plain;
        if (Stage.Random.Range(0, DiscountOdds) == 0 && profile.LevelProgress >= FirstDiscountLevel)
            panels.ShowPanel(DrawDiscount())?.Destroyed += () => OfferLevel(arrival);
        else
            OfferLevel(arrival);
    }

    UIType DrawDiscount()
    {
        var hasPaid = profile.TotalPayMoney >= LeastPayment;
        if (hasPaid)
            Stage.Log.Info($"TotalPay:{profile.TotalPayMoney}");
        // Below level 30, a player who has not paid draws from the two cheaper discounts alone.
        if (!hasPaid && profile.LevelProgress < FirstDearDiscountLevel)
            return Stage.Random.Range(0, 5) < 3 ? UIType.Discount0099 : UIType.Discount0499;

        return Stage.Random.Range(0, 10) switch
        {
            < 5 => UIType.Discount1999,
            < 8 => UIType.Discount4999,
            _ => UIType.Discount0499,
        };
    }

    void OfferLevel(MapArrival arrival)
    {
        // A discount is also destroyed when the map is left.
        if (!Stage.Scene.IsAlive)
            return;

        var played = services.LevelLoader.Level;
        // After a win the next level is offered, but none beyond the player's progress: level 5
        // won again with progress 13 offers 6. The last level has no next, and a plain arrival
        // offers nothing.
        int? offered = arrival switch
        {
            MapArrival.Replay => played,
            MapArrival.Win when played < GameDataManager.TotalLevelNum => Math.Min(played + 1, profile.LevelProgress),
            _ => null,
        };
        // The level must be loaded first, as the panel reads the loader's current level while it
        // is built.
        if (offered is { } level && services.TryLoadLevel(level))
            panels.ShowPanel(UIType.LevelInfo);
    }
}
