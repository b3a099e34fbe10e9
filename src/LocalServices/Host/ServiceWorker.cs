using System.Diagnostics;
using Kerbside.Engine;

namespace Kerbside.LocalServices;

/// <summary>
/// A service's own thread. Work posted to it runs in due order after its delay, off the game's main thread,
/// as the answers of a real service arrive. An exception in posted work is recorded and the thread goes on.
/// </summary>
public sealed class ServiceWorker : IDisposable
{
    readonly Thread thread;
    readonly object gate = new();
    readonly PriorityQueue<Action, (long due, long order)> queue = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    long posted;
    bool busy;
    bool stopping;

    public ServiceWorker(string name)
    {
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    public string name => thread.Name ?? "";
    public int threadId => thread.ManagedThreadId;
    public bool isCurrent => Environment.CurrentManagedThreadId == thread.ManagedThreadId;

    public void Post(Action work) => Post(TimeSpan.Zero, work);

    public void Post(TimeSpan delay, Action work)
    {
        lock (gate)
        {
            if (stopping) return;
            var due = clock.ElapsedTicks + (long)(Math.Max(0, delay.TotalSeconds) * Stopwatch.Frequency);
            queue.Enqueue(work, (due, posted++));
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until all work that is due by now has run; work posted for later is not waited for.</summary>
    public bool Drain(TimeSpan timeout)
    {
        var deadline = clock.ElapsedTicks + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        lock (gate)
        {
            var now = clock.ElapsedTicks;
            while (busy || (queue.TryPeek(out _, out var key) && key.due <= now))
            {
                var left = deadline - clock.ElapsedTicks;
                if (left <= 0 || isCurrent) return false;
                Monitor.Wait(gate, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
            }
        }
        return true;
    }

    void Run()
    {
        while (true)
        {
            Action work;
            lock (gate)
            {
                while (true)
                {
                    if (stopping) return;
                    if (queue.TryPeek(out _, out var key))
                    {
                        var wait = key.due - clock.ElapsedTicks;
                        if (wait <= 0) break;
                        Monitor.Wait(gate, TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency));
                    }
                    else Monitor.Wait(gate);
                }
                work = queue.Dequeue();
                busy = true;
            }
            try { work(); }
            catch (Exception e) { Log.Exception(e, name); }
            lock (gate)
            {
                busy = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            queue.Clear();
            Monitor.PulseAll(gate);
        }
        if (!isCurrent) thread.Join(TimeSpan.FromSeconds(1));
    }
}
