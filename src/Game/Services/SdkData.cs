using System.Text.Json;
using System.Text.Json.Serialization;

namespace TessellaQuest.Game.Services;

/// <summary>A message from the platform layer.</summary>
sealed record SdkData(
    [property: JsonPropertyName("ID")] int Id,
    [property: JsonPropertyName("Resp")] int Resp = 0,
    int IntValue = 0,
    string? StringValue = null,
    string? StringValue2 = null)
{
    /// <summary>A purchase ended without success.</summary>
    public const int BuyCoinsResult = 40;

    /// <summary>Names the folder of update bundles.</summary>
    public const int HotFix = 601;

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static SdkData Parse(string json) =>
        JsonSerializer.Deserialize(json, GameJson.Default.SdkData) ?? throw new JsonException("The message is empty.");

    public string ToJson() => JsonSerializer.Serialize(this, GameJson.Default.SdkData);
}
