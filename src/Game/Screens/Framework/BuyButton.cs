/*
 * Lays out a text button with its caption shifted left to make room for a coin and a price on the
 * right.
 */
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>A green pill that says what it does and what that costs in coins.</summary>
sealed class BuyButton : TextButton
{
    const float TagWidth = 112;

    readonly Label priceLabel;

    public BuyButton(SceneObject parent, GameServices services, string text, float width, Action onClick)
        : base(parent, services, text, Tint.Green, width, onClick)
    {
        Name = "ButtonBuy";
        Caption.LocalPosition = new Vector2(-TagWidth / 2, Middle);
        // For a width of 300 the tag starts at 16, the coin is centred at 34, and the price runs
        // from 54 to at most 126, which leaves 24 before the edge.
        var tagLeft = width / 2 - TagWidth - 22;
        Face.AddIcon("Textures/ui/coin", new(tagLeft + 18, Middle - 1), 36);
        priceLabel = Face.AddLabel("", TextStyle.Gold, 20, new(tagLeft + 38, Middle), TagWidth - 40, Alignment.Left);
    }

    public int Price
    {
        get;
        set => priceLabel.Text = $"{field = value:N0}";
    }
}
