namespace TessellaQuest.Game.Rules;

/// <summary>The coins that the level pays.</summary>
interface ICoinCounter
{
    Vector2 CoinPosition { get; }

    void ShowCoin();

    void CollectCoin();
}
