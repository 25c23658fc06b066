/*
 * Shows what a product grants and asks for a yes or no, which the base sheet passes to confirm. It
 * grants nothing itself: the caller does that when the answer arrives.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Desktop.Platform;

/// <summary>Stands in for a store's payment: names the product, and says that it costs nothing.</summary>
sealed class PaySheet : Sheet
{
    public PaySheet(SceneObject parent, GameServices services, Product product, Action<bool> confirm)
        : base(parent, services, "Checkout", 410, confirm)
    {
        var extras = Extras(product);
        var well = Content.AddImage("Textures/ui/well", new(0, 88), new(TextWidth + 10, 120));
        // The coins move up by 18 to make room for the line of extras, and sit in the middle of
        // the well when there are none.
        var coins = new SceneObject(well) { LocalPosition = new(0, extras.Length > 0 ? 18 : 0) };
        coins.AddIcon("Textures/ui/coin", new(-118, 0), 50);
        coins.AddLabel($"{product.Coins:N0} coins", TextStyle.Gold, 24, new(26, 2), 225);
        well.AddLabel(extras, TextStyle.Body, 14, new(0, -30), TextWidth - 20);

        Content.AddLabel("No money is charged.", TextStyle.Body, 17, new(0, -6), TextWidth);
        Content.AddParagraph(
            "This edition takes no payments, so it is yours for free.", TextStyle.Note, 13, new(0, -54), 285);
        AddButtons(("Cancel", Tint.Pink, false), ("Confirm", Tint.Green, true));
    }

    /// <summary>
    /// Kinds with a count of zero are dropped, so 2 bombs and 1 hammer give "+ 2 bombs  + 1
    /// hammer", and a product of coins alone gives an empty string.
    /// </summary>
    static string Extras(Product product)
    {
        (int Count, string Name)[] items =
        [
            (product.Bombs, "bomb"),
            (product.Breakers, "breaker"),
            (product.Rainbows, "rainbow"),
            (product.Hammers, "hammer"),
        ];
        var granted = items.Where(item => item.Count > 0);
        return string.Join("  ", granted.Select(item => $"+ {item.Count} {item.Name}{(item.Count > 1 ? "s" : "")}"));
    }
}
