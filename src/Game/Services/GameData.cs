using System.Text.Json.Serialization;

namespace TessellaQuest.Game.Services;

/// <summary>The saved record. The names and the order of its properties are the save file's keys.</summary>
sealed record GameData
{
    public int CoinCount { get; init; }

    public int LevelProgress { get; init; }

    public int SingleBoosterCount { get; init; }

    public int BombBoosterCount { get; init; }

    public int SameBoosterCount { get; init; }

    public int GameBeforeItemColRowBreaker { get; init; }

    public int GameBeforeItemBombBreaker { get; init; }

    public int GameBeforeItemRainbow { get; init; }

    public bool RemoveAds { get; init; }

    [JsonConverter(typeof(MoneyConverter))]
    public float TotalPayMoney { get; init; }

    public string? HotfixPath { get; init; }
}
