namespace TessellaQuest.Game.Services;

/// <summary>The coin that rewards a video; it pays as it lands.</summary>
sealed class FreeCoinItem : SceneObject
{
    const float LandingTime = 1;
    const float Linger = 6;

    public FreeCoinItem(SceneObject parent, GameDataManager profile, ResMgr resources) : base(parent)
    {
        Layer = SortingLayer.Overlay;
        After(LandingTime, () => profile.AddCoins(CoinAward.WatchVideo));
        DestroyAfter(LandingTime + Linger);
        resources.Instantiate(EffectPaths.FreeCoins, this);
    }
}
