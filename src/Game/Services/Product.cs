namespace TessellaQuest.Game.Services;

/// <summary>What a payment of money buys. Its bombs, breakers and rainbows are pre-level items.</summary>
sealed record Product(
    string Id, float Price, int Coins, int Bombs = 0, int Breakers = 0, int Rainbows = 0, int Hammers = 0);
