using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TessellaQuest.Game.Services;

/// <summary>Writes an amount with at least one digit after its point, as the save format has it.</summary>
sealed class MoneyConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetSingle() is var amount && float.IsFinite(amount) ? amount : throw new JsonException();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        var format = float.IsInteger(value) ? "F1" : "R";
        writer.WriteRawValue(value.ToString(format, CultureInfo.InvariantCulture));
    }
}
