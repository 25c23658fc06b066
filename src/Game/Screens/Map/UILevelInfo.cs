/*
 * Shows the level that the loader currently holds, so that level must be loaded before the panel
 * is built. The slots write the player's choice to the profile's MagicSelectList; the panel
 * empties that list when it is built and when it is closed, while Play leaves it filled for the
 * play scene. A slot without stock opens the purchase dialog over the panel.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>The panel before a level: its targets, the items to take along, and the button that starts it.</summary>
sealed class UILevelInfo : BaseUIPanel
{
    const int AllItemsLevel = 35;
    const float CloseTime = 0.5f;

    // Unlike the other managed panels it lies under the scene's dialogs, as it opens one of them.
    const int PanelOrder = -10;

    readonly GameServices services;
    readonly UIManager panels;
    readonly LevelData level;
    readonly ItemSlot[] slots;
    readonly TextButton play;

    public UILevelInfo(SceneObject parent, GameServices services, UIManager panels)
        : base(parent, panels, UIType.LevelInfo)
    {
        (this.services, this.panels, level) = (services, panels, services.LevelLoader.Current);
        // Comes before the slots are made, as each draws itself from this list.
        services.Profile.TempData.MagicSelectList.Clear();

        var frame = new DialogFrame(Content, $"Level {level.Level}", new(410, 500));
        frame.AddCloseButton(services, OnClose);
        var targets = new TargetWell(frame, "Targets", iconSize: 59) { LocalPosition = new(0, 126) };
        targets.ShowTargets(level.GameTargetData);
        slots = [.. ItemKind.All.Select(kind => AddSlot(frame, kind))];
        var invitation = slots.Any(slot => slot.Interactable) ? "Choose a head start" : "Head starts unlock later";
        frame.AddLabel(invitation, TextStyle.Body, 15, new(0, 24));
        play = new TextButton(frame, services, "Play", Tint.Green, 220, Play)
        {
            Name = "ButtonPlay",
            LocalPosition = new(0, -166),
        };
        play.Pulse();
    }

    /// <summary>
    /// The order is set here and not in the constructor because UIManager gives each panel its own
    /// order of 10 after building it, and only then calls Show.
    /// </summary>
    public override void Show()
    {
        Order = PanelOrder;
        base.Show();
    }

    public override void OnClose()
    {
        // Closing without playing drops the choice.
        services.Profile.TempData.MagicSelectList.Clear();
        CloseAfter(CloseTime);
    }

    protected override void RefreshView()
    {
        foreach (var slot in slots)
            slot.RefreshView();
    }

    /// <summary>
    /// The kind's number also gives the slot's place in the row, so the numbers must run from 0
    /// without gaps.
    /// </summary>
    ItemSlot AddSlot(DialogFrame frame, ItemKind kind)
    {
        // From level 35 each kind is open; before that, only those whose numbers the level's own
        // list names. That list belongs to the level's data and is not the player's choice.
        var isOpen = level.Level >= AllItemsLevel || level.MagicSelectList.Contains(kind.Number);
        return new ItemSlot(frame, services, kind, isOpen, () => new UIBuyGameBeforeItem(services, panels, kind).Show())
        {
            LocalPosition = new(Layout.Spread(kind.Number, ItemKind.All.Count, 110), -54),
            Scale = new(1.2f),
        };
    }

    void Play()
    {
        // Disabled first, so that a second press cannot report and start the level again.
        play.Interactable = false;
        services.Sdk.AnalyticsLevelStart(level.Level);
        services.Profile.LastPlayedLevelNumber = level.Level;
        services.Kinemo.RecircleAllUsingKinemoObject();
        Stage.Scenes.Load(SceneNames.Play);
    }
}
