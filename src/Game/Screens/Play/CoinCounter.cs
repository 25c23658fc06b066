/*
 * Holds the number of coins and shows it beside a coin picture. It starts fully transparent,
 * appears through ShowCoin, and each CollectCoin adds one and bounces the coin.
 */
using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The coins that the level will pay, shown from bonus time on.</summary>
sealed class CoinCounter : SceneObject, ICoinCounter
{
    const float FadeTime = 1f / 3;

    static readonly AnimatorController Motions = new()
    {
        ["OnCollect"] = new(0.25f, new Motion { Scale = [(0, 1), (0.06f, 1.25f), (0.25f, 1)] }),
    };

    readonly Image coin;
    readonly Label amount;
    readonly Animator bounce;

    public CoinCounter(SceneObject parent) : base(parent)
    {
        Alpha = 0;
        coin = this.AddIcon("Textures/ui/coin", new(-34, 1), 52);
        amount = this.AddLabel($"{CoinCount}", TextStyle.Gold, 28, new(0, 2), alignment: Alignment.Left);
        bounce = new Animator(coin, Motions);
    }

    /// <summary>
    /// The initializer fills the backing field without running the setter, so the constructor can
    /// already read the count for its label, while amount is still null.
    /// </summary>
    public int CoinCount
    {
        get;
        set => amount.Text = $"{field = value}";
    } = CoinAward.LevelFinish;

    public Vector2 CoinPosition => coin.Position;

    public void ShowCoin() => this.FadeTo(1, FadeTime, Ease.Linear);

    public void CollectCoin()
    {
        CoinCount++;
        bounce.Play("OnCollect");
    }
}
