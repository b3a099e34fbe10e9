using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>The two JSON styles the stored data uses, as the engine writes them.</summary>
internal enum JsonStyle
{
    /// <summary>Plain records: field names, enumerations as integers, compact; a text never set is written as empty.</summary>
    Record,
    /// <summary>The general library with its default settings: enumerations as numbers.</summary>
    Library,
}

/// <summary>Reads and writes the stored data in one of the two styles.</summary>
internal static class JsonStyles
{
    internal const JsonStyle record = JsonStyle.Record;
    internal const JsonStyle library = JsonStyle.Library;

    internal static string Write<T>(T value, JsonStyle style) => Write(value, typeof(T), style);

    internal static string Write(object? value, Type type, JsonStyle style) =>
        style == JsonStyle.Record ? RecordJson.ToJson(value) : Json.Serialize(value);

    internal static T? Read<T>(string text, JsonStyle style) =>
        style == JsonStyle.Record ? (T)RecordJson.FromJson(text, typeof(T)) : Json.Deserialize<T>(text);
}
