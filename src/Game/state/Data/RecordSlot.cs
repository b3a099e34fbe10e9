using System.Text.Json;
using Kerbside.Engine;
using Skarn_Library.Common;

/// <summary>
/// One JSON record of the player profile under its store key: parsed once, on first use, then changed in place.
/// Text that cannot be read is set aside under another key and the record starts from its defaults; a record that
/// reads but holds values it cannot have is put right by <paramref name="repair"/>.
/// </summary>
internal sealed class RecordSlot<T>(string key, Action<T>? repair = null) where T : class, new()
{
    /// <summary>Appended to a record's key to keep text that could not be read.</summary>
    internal const string UnreadableSuffix = "_unreadable";

    T? cached;

    public T Get() => cached ??= Repaired(Load());

    T Repaired(T record)
    {
        repair?.Invoke(record);
        return record;
    }

    /// <summary>Writes the record's text to the store; the next flush makes it durable.</summary>
    public void Save() => Store.SetString(key, JsonStyles.Write(Get(), JsonStyles.record));

    T Load()
    {
        var text = Store.GetString(key);
        if (text.Length == 0) return new T();
        try
        {
            return JsonStyles.Read<T>(text, JsonStyles.record) ?? new T();
        }
        catch (JsonException e)
        {
            Store.SetString(key + UnreadableSuffix, text);
            Log.Error($"The stored record \"{key}\" could not be read ({e.Message}). It starts from its defaults; the text is kept under \"{key}{UnreadableSuffix}\".");
            return new T();
        }
    }
}
