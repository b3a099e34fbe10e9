using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kerbside.Engine;

/// <summary>
/// The engine's JSON for plain records: public fields only, keyed by field name; enumerations as integers;
/// compact text. A key the text lacks leaves its field as the record made it; a text never set is written as
/// empty text, and a text or list field that would be null reads as empty. A nested record that its type says is never
/// null reads as a fresh one when the text holds null, and such records that are null in a list are dropped.
/// </summary>
public static class RecordJson
{
    static readonly JsonSerializerOptions compact = Build(indented: false);
    static readonly JsonSerializerOptions indented = Build(indented: true);

    public static string ToJson(object? value, bool prettyPrint = false) =>
        value is null ? "" : JsonSerializer.Serialize(value, value.GetType(), prettyPrint ? indented : compact);

    /// <summary>A new record filled from the text; the serializer's error reaches the caller.</summary>
    public static T FromJson<T>(string json) where T : new() => (T)FromJson(json, typeof(T));

    public static object FromJson(string json, Type type) =>
        JsonSerializer.Deserialize(json, type, compact) ?? throw new JsonException($"The text is not a {type.Name}.");

    static JsonSerializerOptions Build(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
            Converters = { new EmptyForNull() },
        };
        options.MakeReadOnly();
        return options;
    }

    static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            var member = info.Properties[i].AttributeProvider;
            if (member is not FieldInfo field || field.IsDefined(typeof(NonSerializedAttribute))) info.Properties.RemoveAt(i);
        }
        var read = new HashSet<FieldInfo>();
        foreach (var property in info.Properties)
            if (property.AttributeProvider is FieldInfo field && property.Set is not null) read.Add(field);
        info.OnDeserialized = record => FillEmpty(record, read);
    }

    /// <summary>
    /// Text and list fields that the text left null become empty, as a freshly made record would hold them; so do
    /// nested records declared never null, and such records that are null in a list go. A damaged save then reads as
    /// defaults where it is damaged, rather than failing later at the first use of the missing part.
    /// </summary>
    static void FillEmpty(object record, HashSet<FieldInfo> read)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute))) continue;
            var type = field.FieldType;
            var value = field.GetValue(record);
            if (value is IList list)
            {
                if (read.Contains(field)) DropNullRecords(field, list, nullability);
                continue;
            }
            if (value is not null) continue;
            if (type == typeof(string)) field.SetValue(record, "");
            else if (type.IsArray) field.SetValue(record, Array.CreateInstance(type.GetElementType()!, 0));
            else if (type.IsGenericType && typeof(IList).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
                field.SetValue(record, Activator.CreateInstance(type));
            else if (read.Contains(field) && IsRecord(type) && nullability.Create(field).ReadState == NullabilityState.NotNull)
                field.SetValue(record, Activator.CreateInstance(type));
        }
    }

    /// <summary>Removes null entries from a list of records whose entries are declared never null.</summary>
    static void DropNullRecords(FieldInfo field, IList list, NullabilityInfoContext nullability)
    {
        if (list.IsFixedSize || !list.Contains(null)) return;
        var type = field.FieldType;
        if (!type.IsGenericType || !IsRecord(type.GetGenericArguments()[0])) return;
        var info = nullability.Create(field);
        if (info.GenericTypeArguments.Length != 1 || info.GenericTypeArguments[0].ReadState != NullabilityState.NotNull) return;
        while (list.Contains(null)) list.Remove(null);
    }

    static bool IsRecord(Type type) =>
        type.IsClass && !type.IsAbstract && type != typeof(string) && type != typeof(object) && type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>Text is never null in a record: null is written and read as empty text.</summary>
    sealed class EmptyForNull : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? "" : reader.GetString()!;

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) => writer.WriteStringValue(value ?? "");
    }
}
