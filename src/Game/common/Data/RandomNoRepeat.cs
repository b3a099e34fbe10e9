using Skarn_Library.Common;

/// <summary>A shuffled draw: every item once, in random order, before any repeats.</summary>
public class RandomNoRepeat<T>
{
    protected readonly List<T> listRandom;

    /// <summary>The items not yet drawn in the current cycle.</summary>
    public List<T> ListTemp { get; set; }

    public RandomNoRepeat(IEnumerable<T> source)
    {
        listRandom = new List<T>(source);
        ListTemp = new List<T>(listRandom);
    }

    public virtual T? Random()
    {
        if (ListTemp.Count == 0) ListTemp = new List<T>(listRandom);
        if (ListTemp.Count == 0) return default;
        var item = RandomMaster.RandomInList(ListTemp);
        ListTemp.Remove(item!);
        return item;
    }
}
