using System.Text.Json;
using System.Text.Json.Serialization;

namespace TessellaQuest.Game.Services;

/// <summary>A message from the platform layer. Its other keys carry nothing that the game acts on.</summary>
sealed record SdkData([property: JsonPropertyName("ID")] int Id, string? StringValue = null)
{
    /// <summary>A purchase ended without success.</summary>
    public const int BuyCoinsResult = 40;

    /// <summary>Names the folder of update bundles.</summary>
    public const int HotFix = 601;

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static SdkData Parse(string json) =>
        JsonSerializer.Deserialize(json, GameJson.Default.SdkData) ?? throw new JsonException("The message is empty.");
}
