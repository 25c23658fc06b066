/*
 * Keeps the row of boosters and its one selection, from which Selected is derived. A press arrives
 * in OnBoosterClick, which drops the selection if the item already has it, serves a waiting
 * lesson, and then either selects the item or opens the shop offer when there is no stock. Stock
 * is read from the profile each time; RefreshView copies it to the buttons at the start and on
 * every UIRefresh message.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Screens.Shop;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The row of booster buttons, of which at most one is selected.</summary>
sealed class Booster : Behaviour, IBoosterBar
{
    const float FirstSlot = -112;
    const float SlotPitch = 88;

    readonly GameServices services;
    readonly UIManager panels;
    readonly UIBoosterItem[] items;
    UIBoosterItem? currentOpenBooster;
    UIBuyProps? buyProps;
    (UIBoosterItem Item, Action Pressed)? lesson;

    public Booster(SceneObject parent, GameServices services, UIManager panels, LevelData level) : base(parent)
    {
        (this.services, this.panels) = (services, panels);
        items = [.. BoosterKind.All.Select(AddItem)];

        UIBoosterItem AddItem(BoosterKind kind, int index)
        {
            // A lesson cannot go on without its booster, whatever the level's number.
            var open = level.Level >= kind.UnlockLevel || level.HelpMagic == kind.Key || services.Profile.UseTestScreen;
            return new UIBoosterItem(this, services, kind, open, OnBoosterClick, OfferMore)
            {
                LocalPosition = new(FirstSlot + index * SlotPitch, 3),
            };
        }
    }

    public BoosterType Selected => currentOpenBooster?.Kind.Type ?? BoosterType.None;

    public void Deselect()
    {
        currentOpenBooster?.Deselect();
        currentOpenBooster = null;
    }

    public void ShowTapMask() => panels.ShowPanel(UIType.RaycastMask);

    public void HideTapMask() => panels.HidePanel(UIType.RaycastMask, destroy: true);

    /// <summary>Readies the button that a lesson is about, and calls back when the player presses it.</summary>
    public UIBoosterItem Teach(string key, Action pressed)
    {
        // A key that matches no booster falls back to the first one, so the lesson still has a
        // button to point at.
        var item = Array.Find(items, item => item.Kind.Key == key) ?? items[0];
        lesson = (item, pressed);
        // With an empty stock the lesson's press would end in the shop offer instead of a
        // selection, so one booster is granted.
        if (Stock(item.Kind) < 1)
            services.Profile.AddBoosters(item.Kind.Type, 1);
        return item;
    }

    protected override void OnStart()
    {
        Listen(MessageEvents.UIRefresh, RefreshView);
        RefreshView();
    }

    void RefreshView()
    {
        foreach (var item in items)
            item.ShowStock(Stock(item.Kind));
    }

    void OnBoosterClick(UIBoosterItem item)
    {
        if (item == currentOpenBooster)
        {
            Deselect();
            return;
        }

        if (lesson is var (taught, pressed) && taught == item)
        {
            // Cleared before the callback, so a lesson is answered once. The press then carries on
            // below and selects the booster like any other.
            lesson = null;
            pressed();
        }

        if (Stock(item.Kind) <= 0)
        {
            OfferMore(item.Kind);
            return;
        }

        // The old item has to lose its highlight before the field is overwritten, as Deselect
        // reaches it through that field.
        Deselect();
        (currentOpenBooster = item).Select();
    }

    void OfferMore(BoosterKind kind) => (buyProps ??= new UIBuyProps(services, panels)).Show(kind);

    int Stock(BoosterKind kind) => services.Profile.GetBoosterItemAmount(kind.Type);
}
