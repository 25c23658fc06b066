/*
 * Builds six coin tiers and four packs as fixed products, which Find looks up by id among the same
 * instances that the properties show.
 */
namespace TessellaQuest.Game.Services;

/// <summary>The store's catalogue: what is shown and what is granted both come from here.</summary>
static class Products
{
    const string Prefix = "q9_tnvr4820316.";

    /// <summary>
    /// The digits that end an id repeat the price in hundredths: 4.99 goes with "0499".
    /// </summary>
    public static IReadOnlyList<Product> Coins { get; } =
    [
        new(Prefix + "coins.0099", 0.99f, 1000),
        new(Prefix + "coins.0499", 4.99f, 5500),
        new(Prefix + "coins.0999", 9.99f, 12000),
        new(Prefix + "coins.1999", 19.99f, 25000),
        new(Prefix + "coins.4999", 49.99f, 70000),
        new(Prefix + "coins.9999", 99.99f, 150000),
    ];

    public static Product StarterPack { get; } = new(Prefix + "starterpack.0099", 0.99f, 5000, Bombs: 1, Rainbows: 1);

    public static Product SalesPack1 { get; } = new(Prefix + "salespack1.0499", 4.99f, 10000, Bombs: 2, Breakers: 1);

    public static Product SalesPack2 { get; } = new(Prefix + "salespack2.1999", 19.99f, 50000, Bombs: 5, Breakers: 5);

    public static Product SalesPack3 { get; } = new(Prefix + "salespack3.4999", 49.99f, 160000, Bombs: 10, Hammers: 10);

    /// <summary>
    /// Matches the whole id, case included; null or an unknown id gives null. A pack missing from
    /// this list is not found, even if it has a property.
    /// </summary>
    public static Product? Find(string? id) =>
        Coins.Concat([StarterPack, SalesPack1, SalesPack2, SalesPack3]).FirstOrDefault(product => product.Id == id);
}
