using System.Text.Json;
using System.Text.Json.Serialization;
using Kerbside.Engine;

/// <summary>Reads and writes a colour in the data files as "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class HexColorJson : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.GetString() ?? "";
        return Color.TryParse(text, out var c) ? c : throw new JsonException($"\"{text}\" is not a colour; write it as #RRGGBB or #RRGGBBAA.");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToHex());
}
