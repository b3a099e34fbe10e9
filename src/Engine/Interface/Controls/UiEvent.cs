namespace Kerbside.Engine;

/// <summary>A list of callbacks that a control runs: a click, a new value. An exception in one is recorded and the rest run.</summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new(2);

    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int listenerCount => listeners.Count;

    public void Invoke()
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Log.Exception(e, "interface callback"); }
        }
    }
}

/// <summary>A list of callbacks that take the control's new value.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new(2);

    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int listenerCount => listeners.Count;

    public void Invoke(T value)
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) { Log.Exception(e, "interface callback"); }
        }
    }
}
