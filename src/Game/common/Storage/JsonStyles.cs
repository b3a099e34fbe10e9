using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skarn_Library.Common;

/// <summary>
/// The two JSON styles the stored data uses. Records: field names, enumerations as integers, compact, a string never
/// set written as empty text, a missing key leaving the field's initial value. Lists: the same, with nulls as null.
/// </summary>
internal static class JsonStyles
{
    internal static readonly JsonSerializerOptions record = new()
    {
        IncludeFields = true,
        Converters = { new EmptyForNullString() },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    internal static readonly JsonSerializerOptions library = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    internal static string Write<T>(T value, JsonSerializerOptions style) => JsonSerializer.Serialize(value, style);
    internal static string Write(object value, Type type, JsonSerializerOptions style) => JsonSerializer.Serialize(value, type, style);
    internal static T? Read<T>(string text, JsonSerializerOptions style) => JsonSerializer.Deserialize<T>(text, style);

    sealed class EmptyForNullString : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? "" : reader.GetString();

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) => writer.WriteStringValue(value ?? "");
    }
}
