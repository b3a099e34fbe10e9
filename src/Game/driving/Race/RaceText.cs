using System.Globalization;

namespace Kerbside.Game.Race;

/// <summary>The race HUD's numbers as text, each made once and kept, so that a steady frame makes no strings.</summary>
public static class RaceText
{
    const int Cached = 10000;
    static readonly string?[] whole = new string?[Cached];
    static readonly string?[] padded = new string?[1000];
    static readonly Dictionary<string, string?[]> withUnit = new();
    static readonly Dictionary<string, string?[]> paddedWithUnit = new();

    /// <summary>
    /// Makes every number the race shows before it starts, so that no frame makes one the first time it appears: revs
    /// wander over thousands of values long into a race.
    /// </summary>
    public static void Warm(string speedUnit)
    {
        for (var n = 0; n < Cached; n++) Whole(n);
        for (var n = 0; n < 1000; n++)
        {
            Padded(n);
            PaddedWithUnit(n, speedUnit);
            WithUnit(n, speedUnit);
        }
    }

    /// <summary>The number as it is: 7 is "7".</summary>
    public static string Whole(int n) =>
        n is >= 0 and < Cached ? whole[n] ??= n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Three digits at least: 7 is "007", 57 is "057", 157 is "157".</summary>
    public static string Padded(int n) =>
        n is >= 0 and < 1000 ? padded[n] ??= Pad(n) : Whole(n);

    public static string WithUnit(int n, string unit) => Cache(withUnit, n, unit, Whole);
    public static string PaddedWithUnit(int n, string unit) => Cache(paddedWithUnit, n, unit, Padded);

    static string Pad(int n) => (n < 10 ? "00" : n < 100 ? "0" : "") + n.ToString(CultureInfo.InvariantCulture);

    static string Cache(Dictionary<string, string?[]> table, int n, string unit, Func<int, string> digits)
    {
        if (n is < 0 or >= 1000) return digits(n) + unit;
        if (!table.TryGetValue(unit, out var row)) table[unit] = row = new string?[1000];
        return row[n] ??= digits(n) + unit;
    }
}
