using Kerbside.Engine;

namespace Kerbside.LocalServices;

/// <summary>Raises the game's callbacks one by one, so that one that throws is recorded and the others still run.</summary>
static class Callbacks
{
    public static void Raise(Action? callback, string what)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e, what); }
    }

    public static void Raise<T>(Action<T>? callback, T value, string what)
    {
        if (callback is null) return;
        try { callback(value); }
        catch (Exception e) { Log.Exception(e, what); }
    }

    public static void Raise<T1, T2>(Action<T1, T2>? callback, T1 a, T2 b, string what)
    {
        if (callback is null) return;
        try { callback(a, b); }
        catch (Exception e) { Log.Exception(e, what); }
    }
}
