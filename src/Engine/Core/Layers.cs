/*
 * Keeps 32 layer names in a static table, filled before first use, and turns names into the bit
 * masks where layer n is bit n.
 */
namespace Kerbside.Engine;

/// <summary>The 32 named layers that cameras draw and physics collides by.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    static readonly string[] names = new string[32];

    static Layers() => ResetNames();

    static void ResetNames()
    {
        Array.Fill(names, "");
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[UI] = "UI";
    }

    /// <summary>Names a free layer for the game's own use.</summary>
    public static void Define(int layer, string name) => names[layer] = name;

    /// <summary>
    /// A number outside 0..31 gives an empty name, where Define would throw on the same index.
    /// </summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] : "";

    public static int NameToLayer(string name)
    {
        for (var i = 0; i < 32; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>
    /// Names that match no layer are skipped: "Default" and "UI" give 1 | 32 = 33.
    /// </summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
            if (NameToLayer(n) is var l and >= 0) mask |= 1 << l;
        return mask;
    }

    /// <summary>
    /// All 32 bits set, layer 31 included, so the int value is -1.
    /// </summary>
    public const int Everything = ~0;
}
