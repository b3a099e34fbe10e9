using System.Globalization;
using Kerbside.Engine;

namespace _0.VorlinLib.Scripts.Common;

/// <summary>
/// Shows and hides scene objects given as the object or any of its components, and writes colours and numbers as text.
/// Anything that is neither an object nor a component is ignored.
/// </summary>
public static partial class CommonHelper
{
    static readonly string[] suffixes = ["", "k", "M", "B", "T", "P", "E"];
    const double SuffixStep = 1000;

    public static void ShowObject(object? obj) => ActiveObject(obj, true);
    public static void HideObject(object? obj) => ActiveObject(obj, false);

    public static void ActiveObject(object? obj, bool active)
    {
        if (ObjectOf(obj) is { } o) o.SetActive(active);
    }

    /// <summary>
    /// The components of <paramref name="root"/> and of the objects below it whose own switches, up to the root, are all
    /// on. Read from the switches, not from being active in the hierarchy: while an object is first being shown, its
    /// hooks run before the objects below it count as active.
    /// </summary>
    public static List<T> GetActiveComponentsBeneath<T>(SceneObject root) where T : Component
    {
        var found = new List<T>();
        foreach (var c in root.GetComponentsInChildren<T>(true))
            if (SwitchedOnUpTo(c.transform, root.transform)) found.Add(c);
        return found;
    }

    static bool SwitchedOnUpTo(Transform t, Transform root)
    {
        for (; t != root; t = t.parent!)
            if (!t.sceneObject.activeSelf) return false;
        return true;
    }

    /// <summary>Green at full health, yellow at half, red at none.</summary>
    public static Color CalculateHealthColor(float value) =>
        value > 0.5f ? new Color((1 - value) * 2, 1, 0) : new Color(1, 1 - (0.5f - value) * 2, 0);

    /// <summary>"#RRGGBBAA" in upper-case hexadecimal.</summary>
    public static string ColorToHex(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"#{Byte(color.r):X2}{Byte(color.g):X2}{Byte(color.b):X2}{Byte(color.a):X2}");

    /// <summary>The colour of "#RRGGBB" or "#RRGGBBAA" (or a colour name); opaque black when the text does not parse.</summary>
    public static Color HexToColor(string? hex) => hex is not null && Color.TryParse(hex, out var c) ? c : Color.black;

    /// <summary>Short text of a number: 1500 is 1.5k, 2,000,000 is 2M; the suffix stops at "E".</summary>
    public static string AbbreviateNumber(double number)
    {
        if (number < SuffixStep) return number.ToString("N0", CultureInfo.CurrentCulture);
        var index = 1;
        number /= SuffixStep;
        while (number >= SuffixStep && index < suffixes.Length - 1)
        {
            number /= SuffixStep;
            index++;
        }
        return number % 1 != 0
            ? string.Format(CultureInfo.CurrentCulture, "{0:F1}{1}", number, suffixes[index])
            : string.Format(CultureInfo.CurrentCulture, "{0}{1}", (long)number, suffixes[index]);
    }

    /// <summary>The number an abbreviation stands for: 1.5k is 1500.</summary>
    public static double ExpandAbbreviatedNumber(string? abbreviatedNumber)
    {
        if (string.IsNullOrEmpty(abbreviatedNumber)) throw new ArgumentException("Input cannot be null or empty.");
        var split = abbreviatedNumber.Length;
        while (split > 0 && char.IsLetter(abbreviatedNumber[split - 1])) split--;
        var numberPart = abbreviatedNumber[..split];
        var suffix = abbreviatedNumber[split..];
        if (!double.TryParse(numberPart, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var number))
            throw new FormatException("Invalid number format: " + numberPart);
        var index = Array.IndexOf(suffixes, suffix);
        if (index < 0) throw new ArgumentException("Invalid suffix: " + suffix);
        return number * Math.Pow(SuffixStep, index);
    }

    public static string FormatNumber(int number) => number.ToString("#,0", CultureInfo.CurrentCulture);

    static SceneObject? ObjectOf(object? obj) => obj switch
    {
        SceneObject o => o,
        Component c => c.sceneObject,
        Transform t => t.sceneObject,
        _ => null,
    };

    static int Byte(float v) => Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
