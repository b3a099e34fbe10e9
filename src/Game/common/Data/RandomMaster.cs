using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Weighted draws, draws that avoid given values and uniform picks, all from the engine's seeded random numbers.</summary>
public static class RandomMaster
{
    const float PercentRange = 100f;

    /// <summary>True with a chance of <paramref name="rate"/> percent.</summary>
    public static bool RandomRate(float rate) => Rng.Range(0f, PercentRange) < rate;

    /// <summary>The index drawn with the given weights out of 100; the number of rates when the draw passes their sum.</summary>
    public static int RandomRate(List<float> listRate) => RateIndex(Rng.Range(0f, PercentRange), listRate);
    public static int RandomRate(float[] listRate) => RateIndex(Rng.Range(0f, PercentRange), listRate);

    internal static int RateIndex(float draw, IReadOnlyList<float> rates)
    {
        var total = 0f;
        for (var i = 0; i < rates.Count; i++)
        {
            var lower = total;
            total += rates[i];
            if (lower <= draw && draw < total) return i;
        }
        return rates.Count;
    }

    /// <summary>A uniform integer from start (included) to end (excluded) outside <paramref name="excepts"/>.</summary>
    public static int RandomRangeExcept(int start, int end, List<int> excepts)
    {
        var last = Math.Max(start + 1, end);
        var free = false;
        for (var v = start; v < last && !free; v++) free = !excepts.Contains(v);
        if (!free) throw new ArgumentException($"Every value from {start} to {end} is excluded.", nameof(excepts));
        int value;
        do value = Rng.Range(start, end);
        while (excepts.Contains(value));
        return value;
    }

    public static T? RandomInList<T>(List<T> listRandom) => listRandom.Count == 0 ? default : listRandom[Rng.Range(0, listRandom.Count)];
    public static T? RandomInList<T>(T[] listRandom) => listRandom.Length == 0 ? default : listRandom[Rng.Range(0, listRandom.Length)];
}
