/*
 * Shows the profile's coin count, written once at the start and again on each UIRefresh message.
 */
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>The player's coins, kept up to date, with a plus that leads to more if it is given an action.</summary>
sealed class CoinPill : Behaviour
{
    readonly GameDataManager profile;
    readonly Label amount;

    public CoinPill(SceneObject parent, GameServices services, Action? onPlus = null) : base(parent)
    {
        profile = services.Profile;
        this.AddImage("Textures/ui/coin_pill", size: new(140, 40));
        this.AddImage("Textures/ui/coin", new(-56, 0));
        // Places are measured from the pill's centre. The plus is 42 across and starts at 58 - 21
        // = 37, so beside it the number moves left and may span only -33 to 37; without it the
        // number may reach 55.
        amount = onPlus is null
            ? this.AddLabel("", TextStyle.Count, 15, new(12, 1), maxWidth: 86)
            : this.AddLabel("", TextStyle.Count, 15, new(2, 1), maxWidth: 70);
        if (onPlus is not null)
        {
            _ = new RoundButton(this, services, "plus", Tint.Green, 42, onPlus)
            {
                Name = "ButtonCoin",
                LocalPosition = new(58, -1),
            };
        }
    }

    protected override void OnStart()
    {
        Listen(MessageEvents.UIRefresh, RefreshView);
        RefreshView();
    }

    void RefreshView() => amount.Text = $"{profile.CoinCount:N0}";
}
