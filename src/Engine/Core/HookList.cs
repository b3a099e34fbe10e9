namespace Kerbside.Engine;

/// <summary>Components that want one hook, in registration order; safe to change while it is being walked.</summary>
internal sealed class HookList
{
    Component?[] items = new Component?[64];
    int count;
    int holes;

    public int Count => count;
    public Component? this[int index] => items[index];

    public void Add(Component c)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        for (var i = count - 1; i >= 0; i--)
            if (ReferenceEquals(items[i], c)) { items[i] = null; holes++; return; }
    }

    /// <summary>Closes the gaps left by removals; call when no walk is under way.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        var j = 0;
        for (var i = 0; i < count; i++)
            if (items[i] is { } c) items[j++] = c;
        Array.Clear(items, j, count - j);
        count = j;
        holes = 0;
    }

    public void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
        holes = 0;
    }
}
