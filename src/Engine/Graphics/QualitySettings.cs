namespace Kerbside.Engine;

/// <summary>One graphics preset.</summary>
public sealed record QualityLevel(string name, int shadowMapSize, float shadowDistance, int msaa, float drawDistanceScale, bool softShadows, bool reflections);

/// <summary>The four graphics presets and the one in force.</summary>
public static class QualitySettings
{
    /// <summary>
    /// Low's sun map is small: software GL must finish filling the map before the first surface that samples it is
    /// drawn, and at 1024 texels that wait was the largest part of Low's frame.
    /// </summary>
    public static readonly QualityLevel[] levels =
    [
        new("Low", 512, 45f, 0, 0.6f, true, false),
        new("Medium", 1536, 70f, 0, 0.8f, true, true),
        new("High", 2048, 110f, 4, 1f, true, true),
        new("Ultra", 4096, 160f, 4, 1.25f, true, true),
    ];

    static int current = 1;

    public static string[] names => Array.ConvertAll(levels, l => l.name);
    public static QualityLevel level => levels[current];
    public static event Action<int>? changed;

    public static int GetQualityLevel() => current;

    public static void SetQualityLevel(int index)
    {
        index = Math.Clamp(index, 0, levels.Length - 1);
        if (index == current) return;
        current = index;
        changed?.Invoke(index);
    }
}
