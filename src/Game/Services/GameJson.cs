using System.Text.Json.Serialization;

namespace TessellaQuest.Game.Services;

/// <summary>The records that are stored or sent as JSON; the compiler writes their readers and writers.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(GameData))]
[JsonSerializable(typeof(SdkData))]
sealed partial class GameJson : JsonSerializerContext;
