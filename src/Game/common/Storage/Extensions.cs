/// <summary>Small sequence helpers of the common library.</summary>
public static class Extensions
{
    /// <summary>Calls <paramref name="action"/> on each item in order; the enumerator is released also when it fails.</summary>
    public static void ForEach<T>(this IEnumerable<T> ie, Action<T> action)
    {
        using var e = ie.GetEnumerator();
        while (e.MoveNext()) action(e.Current);
    }
}
