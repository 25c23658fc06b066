namespace TessellaQuest.Game.Services;

/// <summary>Something that is sold for money, and what it grants. Bombs, breakers and rainbows are pre-level items.</summary>
sealed record Product(string Id, float Price, int Coins, int Bombs = 0, int Breakers = 0, int Rainbows = 0, int Hammers = 0);
