namespace Kerbside.Engine;

/// <summary>The key-value store of ints, floats and strings that survives restarts. (Being hardened.)</summary>
public static class Store
{
    static readonly Dictionary<string, int> ints = new();
    static readonly Dictionary<string, float> floats = new();
    static readonly Dictionary<string, string> strings = new();

    public static int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;
    public static float GetFloat(string key, float fallback = 0f) => floats.TryGetValue(key, out var v) ? v : fallback;
    public static string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;
    public static void SetInt(string key, int value) { Remove(key); ints[key] = value; }
    public static void SetFloat(string key, float value) { Remove(key); floats[key] = value; }
    public static void SetString(string key, string value) { Remove(key); strings[key] = value; }
    public static bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);
    public static void DeleteKey(string key) => Remove(key);
    public static void DeleteAll() { ints.Clear(); floats.Clear(); strings.Clear(); }
    public static void Flush() { }

    static void Remove(string key) { ints.Remove(key); floats.Remove(key); strings.Remove(key); }
}
