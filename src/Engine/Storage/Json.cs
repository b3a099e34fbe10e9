using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kerbside.Engine;

/// <summary>
/// General JSON with default settings: public properties and fields, enumerations written as numbers unless
/// the caller asks for names, compact text. Reading matches names regardless of case and takes an
/// enumeration as a number or by name.
/// </summary>
public static class Json
{
    static readonly JsonSerializerOptions numbers = Build(names: false, indented: false);
    static readonly JsonSerializerOptions names = Build(names: true, indented: false);
    static readonly JsonSerializerOptions numbersIndented = Build(names: false, indented: true);
    static readonly JsonSerializerOptions namesIndented = Build(names: true, indented: true);

    public static string Serialize(object? value, bool enumsAsNames = false, bool indented = false)
    {
        var options = enumsAsNames ? (indented ? namesIndented : names) : (indented ? numbersIndented : numbers);
        return JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), options);
    }

    /// <summary>The value of the text; default for empty text or <c>null</c>. Bad text throws <see cref="JsonException"/>.</summary>
    public static T? Deserialize<T>(string? json) => string.IsNullOrWhiteSpace(json) ? default : JsonSerializer.Deserialize<T>(json, names);

    public static object? Deserialize(string? json, Type type) => string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize(json, type, names);

    static JsonSerializerOptions Build(bool names, bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            PropertyNameCaseInsensitive = true,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        // Reading always takes names; only the options that write names keep them on the way out.
        if (names) options.Converters.Add(new JsonStringEnumConverter());
        options.TypeInfoResolver = JsonSerializerOptions.Default.TypeInfoResolver;
        options.MakeReadOnly();
        return options;
    }
}
