using _0.FerrowLib.Scripts.Common;
using Kerbside.Engine;

/// <summary>String arrays and colours in the store, in the format the older car keys were written in.</summary>
public static class StoredArrays
{
    /// <summary>The colour read when a key is absent.</summary>
    public static readonly Color DefaultColor = Color.black;

    /// <summary>The stored array; empty when the key is absent (and nothing is written).</summary>
    public static string[] GetStringArray(string key) => Store.HasKey(key) ? PlayerPrefHelper.GetList<string>(key, []).ToArray() : [];
    public static void SetStringArray(string key, string[] values) => PlayerPrefHelper.SetList(key, new List<string>(values));
    public static Color GetColor(string key) => Store.HasKey(key) ? PlayerPrefHelper.GetColor(key, DefaultColor) : DefaultColor;
    public static void SetColor(string key, Color color) => PlayerPrefHelper.SetColor(key, color);
}
