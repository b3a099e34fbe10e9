/*
 * Gives typed access to store entries that are held as integers, floats or strings. Vectors,
 * rotations and colours share Join for writing and Read for parsing, so component order and count
 * must match between each setter and its getter. Records go through JsonStyles in the record style
 * and lists in the library style, so a key should be read by the counterpart of the method that
 * wrote it. LoadObject and GetList also write: a missing key is filled during the read.
 */
using System.Globalization;
using System.Numerics;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace _0.FerrowLib.Scripts.Common;

/// <summary>
/// Typed values over the store: booleans as 1 or 0; vectors, rotations and colours as comma-separated text written and
/// read in the invariant culture, so that a decimal-comma locale reads back what it wrote; lists and records as JSON.
/// Only <see cref="ResetData"/> flushes.
/// </summary>
public static class PlayerPrefHelper
{
    static readonly CultureInfo text = CultureInfo.InvariantCulture;

    public static void SetBool(string name, bool value) => Store.SetInt(name, value ? 1 : 0);
    /// <summary>
    /// The key is checked first so that a stored 0 wins over a default of true; a stored value
    /// other than 1 reads as false.
    /// </summary>
    public static bool GetBool(string name, bool defaultValue = false) => Store.HasKey(name) ? Store.GetInt(name) == 1 : defaultValue;

    public static void SetInt(string name, int value) => Store.SetInt(name, value);
    public static int GetInt(string name, int defaultValue = 0) => Store.GetInt(name, defaultValue);
    public static void SetFloat(string name, float value) => Store.SetFloat(name, value);
    public static float GetFloat(string name, float defaultValue = 0f) => Store.GetFloat(name, defaultValue);
    public static void SetString(string name, string value) => Store.SetString(name, value);
    public static string GetString(string name, string defaultValue = "") => Store.GetString(name, defaultValue);

    public static void SetVector2(string name, Vector2 value) => Store.SetString(name, Join(value.X, value.Y));
    /// <summary>
    /// The default is passed as text too, so a missing key parses back to it, while stored text
    /// with the wrong number of parts falls through to defaultValue itself.
    /// </summary>
    public static Vector2 GetVector2(string name, Vector2 defaultValue) =>
        Read(name, Join(defaultValue.X, defaultValue.Y), 2, out var p) ? new Vector2(p[0], p[1]) : defaultValue;

    public static void SetVector3(string name, Vector3 value) => Store.SetString(name, Join(value.X, value.Y, value.Z));
    public static Vector3 GetVector3(string name, Vector3 defaultValue) =>
        Read(name, Join(defaultValue.X, defaultValue.Y, defaultValue.Z), 3, out var p) ? new Vector3(p[0], p[1], p[2]) : defaultValue;

    public static void SetQuaternion(string name, Quaternion value) => Store.SetString(name, Join(value.X, value.Y, value.Z, value.W));
    public static Quaternion GetQuaternion(string name, Quaternion defaultValue) =>
        Read(name, Join(defaultValue.X, defaultValue.Y, defaultValue.Z, defaultValue.W), 4, out var p) ? new Quaternion(p[0], p[1], p[2], p[3]) : defaultValue;

    public static void SetColor(string name, Color color) => Store.SetString(name, Join(color.r, color.g, color.b, color.a));

    /// <summary>The stored colour; unreadable text gives transparent black, not the default.</summary>
    public static Color GetColor(string name, Color defaultValue) =>
        Read(name, Join(defaultValue.r, defaultValue.g, defaultValue.b, defaultValue.a), 4, out var p) ? new Color(p[0], p[1], p[2], p[3]) : Color.clear;

    public static void SaveObject<T>(string key, T obj)
    {
        LogHelper.CheckPoint("save data");
        Store.SetString(key, JsonStyles.Write(obj, JsonStyles.record));
    }

    /// <summary>The record under the key; a missing key stores and returns a new one. Unreadable text raises the serializer's error.</summary>
    public static T LoadObject<T>(string key) where T : new()
    {
        if (Store.HasKey(key))
        {
            LogHelper.CheckPoint("load old value data");
            // Text that deserializes to null yields a fresh record, which is returned without
            // being stored.
            return JsonStyles.Read<T>(Store.GetString(key), JsonStyles.record) ?? new T();
        }
        var made = new T();
        // Storing the new record at once makes the next call take the branch above.
        Store.SetString(key, JsonStyles.Write(made, JsonStyles.record));
        LogHelper.CheckPoint("load new value data");
        return made;
    }

    /// <summary>
    /// A null list is stored as an empty one, so the key exists afterwards and GetList no longer
    /// applies its default.
    /// </summary>
    public static void SetList<T>(string key, List<T>? list) => Store.SetString(key, JsonStyles.Write(list ?? new List<T>(), JsonStyles.library));

    /// <summary>The stored list; a missing key stores and returns the default; unreadable text returns it and writes nothing.</summary>
    public static List<T> GetList<T>(string key, List<T>? defaultValue = null)
    {
        if (!Store.HasKey(key))
        {
            var fallback = defaultValue ?? new List<T>();
            Store.SetString(key, JsonStyles.Write(fallback, JsonStyles.library));
            // This is the caller's own default list when one was given; later changes to it reach
            // the store only through SetList.
            return fallback;
        }
        try
        {
            var text = Store.GetString(key);
            // Empty text skips the parser, and text that parses to null fails the pattern; both
            // fall through to the default below, as a JsonException does.
            if (text.Length > 0 && JsonStyles.Read<List<T>>(text, JsonStyles.library) is { } list) return list;
        }
        catch (System.Text.Json.JsonException) { }
        return defaultValue ?? new List<T>();
    }

    public static void ResetData(string key)
    {
        LogHelper.CheckPoint("reset data");
        // With no such key the method returns before the flush, so it can't be relied on to save
        // other pending writes.
        if (!Store.HasKey(key)) return;
        Store.DeleteKey(key);
        Store.Flush();
    }

    /// <summary>
    /// Separates the parts by commas, which stays unambiguous because the invariant culture writes
    /// decimals with a point: 1.5 and -2 give "1.5,-2".
    /// </summary>
    static string Join(params ReadOnlySpan<float> parts)
    {
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < parts.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(parts[i].ToString(text));
        }
        return sb.ToString();
    }

    /// <summary>
    /// Parses exactly count floats from the stored text, or from defaultText when the key is
    /// missing. It returns false on a wrong count or an unparsable piece; parts may then be only
    /// partly filled, so callers use it only on true. For example, "1,2,3" read with count 2 fails
    /// before any parsing.
    /// </summary>
    static bool Read(string name, string defaultText, int count, out float[] parts)
    {
        var pieces = Store.GetString(name, defaultText).Split(',');
        parts = new float[count];
        if (pieces.Length != count) return false;
        for (var i = 0; i < count; i++)
            if (!float.TryParse(pieces[i], NumberStyles.Float, text, out parts[i])) return false;
        return true;
    }
}
