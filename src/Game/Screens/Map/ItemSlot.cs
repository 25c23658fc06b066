/*
 * Shows one item and lets the player choose it. The choice is kept in the profile's
 * MagicSelectList, not in the slot, and the stock in the profile too, so after either changes
 * elsewhere RefreshView has to be called. A press goes through Choose, which edits the list or
 * reports the shortage, and then redraws.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>A pre-level item on its dish, with its stock, a plus when there is none, or a tick once chosen.</summary>
sealed class ItemSlot : ExButton
{
    static readonly Vector2 BadgePlace = new(26, -22);

    readonly GameDataManager profile;
    readonly ItemKind item;
    readonly Image glow;
    readonly Image badge;
    readonly Label count;

    public ItemSlot(SceneObject parent, GameServices services, ItemKind item, bool isOpen, Action onShortage)
        : base(parent, services, isOpen ? "Textures/ui/slot" : "Textures/ui/slot_locked")
    {
        (profile, this.item) = (services.Profile, item);
        Name = item.Name;
        // A locked slot loses its whole face along with its presses, which leaves just the locked
        // dish.
        Interactable = Face.Active = isOpen;
        glow = Face.AddImage("Textures/ui/slot_glow", new(0, 2));
        new Animator(glow, UIAnimators.Ornament).Play("Turn");
        Face.AddImage(item.Picture, new(0, 3));
        badge = Face.AddImage("Textures/ui/count_badge", BadgePlace);
        count = badge.AddLabel("", TextStyle.On(Tint.Pink), 12, new(0, 1), maxWidth: 20);
        Clicked += () => Choose(onShortage);
        RefreshView();
    }

    List<int> Chosen => profile.TempData.MagicSelectList;

    public void RefreshView()
    {
        var (stock, isChosen) = (profile.GetGameBeforeItemAmount(item.Number), Chosen.Contains(item.Number));
        // Being chosen outranks the stock: with 3 left, a chosen item shows the tick and an
        // unchosen one the count; with none left and not chosen, the plus.
        var mark = isChosen ? "tick" : stock > 0 ? "count" : "plus";
        badge.Show($"Textures/ui/{mark}_badge");
        (glow.Active, count.Active, count.Text) = (isChosen, !isChosen && stock > 0, $"{stock}");
    }

    /// <summary>
    /// Remove tells whether the number was listed, so a second press takes the item off and the
    /// number is not added twice. The stock stays as it is.
    /// </summary>
    void Choose(Action onShortage)
    {
        if (profile.GetGameBeforeItemAmount(item.Number) <= 0)
            onShortage();
        else if (!Chosen.Remove(item.Number))
            Chosen.Add(item.Number);
        RefreshView();
    }
}
