/*
 * Pairs each pack from Products with the panel type, title and picture used to sell it. A
 * UIDiscount is built from one of these and takes its heading, showpiece, price and contents from
 * it.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Shop;

/// <summary>A pack on sale, with the panel that offers it.</summary>
sealed record Offer(UIType Type, Product Pack, string Title, string Picture)
{
    public static IReadOnlyList<Offer> All { get; } =
    [
        new(UIType.Discount0099, Products.StarterPack, "Starter Pack", "Textures/store/offer1"),
        new(UIType.Discount0499, Products.SalesPack1, "Baker's Basket", "Textures/store/offer2"),
        new(UIType.Discount1999, Products.SalesPack2, "Grand Hamper", "Textures/store/offer3"),
        new(UIType.Discount4999, Products.SalesPack3, "Royal Feast", "Textures/store/offer4"),
    ];
}
