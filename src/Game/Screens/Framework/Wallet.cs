using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>The foot of a dialog that sells for coins: what the player has, and the two ways to get more.</summary>
sealed class Wallet : SceneObject
{
    readonly GameDataManager profile;
    readonly UIManager panels;

    public Wallet(SceneObject parent, GameServices services, UIManager panels, string videoPlacement) : base(parent)
    {
        (profile, this.panels) = (services.Profile, panels);
        _ = new CoinPill(this, services, OpenStore) { LocalPosition = new(-78, 2) };
        Video = new VideoButton(this, services, videoPlacement, 144, small: true) { LocalPosition = new(84, 0) };
    }

    public VideoButton Video { get; }

    /// <summary>Whether the player has the price; if not, this opens the store.</summary>
    public bool Require(int price)
    {
        var covered = profile.CoinCount >= price;
        if (!covered)
            OpenStore();
        return covered;
    }

    void OpenStore() => panels.ShowPanel(UIType.Store);
}
