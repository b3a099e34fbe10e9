using System.Collections.Concurrent;

namespace Kerbside.Engine;

/// <summary>Hands work from other threads to the main thread, where it runs at the start of the next frame.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> queue = new();
    static int mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Claims the calling thread as the main thread.</summary>
    public static void Claim() => mainThreadId = Environment.CurrentManagedThreadId;

    public static void Post(Action action) => queue.Enqueue(action);

    internal static void RunQueued()
    {
        var n = queue.Count;
        while (n-- > 0 && queue.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "main-thread callback"); }
        }
    }

    internal static void Reset() => queue.Clear();
}
