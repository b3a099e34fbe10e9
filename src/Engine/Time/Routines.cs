/*
 * Runs C# iterators as routines that pause on what they yield and go on at a later point of the
 * frame. Routines.Start runs a body up to its first wait at once; from then on Routines.Resume,
 * given a clock, steps the routines whose wait is over on that clock. Stopping a routine marks it
 * done and disposes its iterators, while the outermost Resume later sweeps its entry from the
 * shared list.
 */
using System.Collections;

namespace Kerbside.Engine;

/// <summary>A running routine: a C# iterator resumed by the engine after each wait it yields.</summary>
public sealed class Routine
{
    internal readonly Component owner;
    /// <summary>
    /// The innermost iterator is on top; it must end before the one that yielded it goes on.
    /// </summary>
    readonly Stack<IEnumerator> stack = new(2);
    object? waitingOn;
    int steppedFrame;

    public bool IsDone { get; private set; }

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public void Stop() => Finish();

    void Finish()
    {
        if (IsDone) return;
        // Set before the disposals, so that a finally block that stops the routine again returns
        // at once.
        IsDone = true;
        while (stack.Count > 0) (stack.Pop() as IDisposable)?.Dispose();
        waitingOn = null;
    }

    internal bool Ready(RoutineClock clock) => waitingOn switch
    {
        null => clock == RoutineClock.Frame && Time.frameCount > steppedFrame,
        Wait w => w.Ready(clock),
        Routine r => clock == RoutineClock.Frame && r.IsDone,
        _ => clock == RoutineClock.Frame && Time.frameCount > steppedFrame,
    };

    /// <summary>Runs until the next wait; nested iterators run at once.</summary>
    internal void Step()
    {
        if (IsDone) return;
        // Ready compares against this: a null yielded in frame 5 is ready from frame 6 on, however
        // often the frame clock is resumed.
        steppedFrame = Time.frameCount;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"routine of {owner}");
                Finish();
                return;
            }
            // The routine was stopped from within its own step: its owner went away or it stopped itself.
            if (IsDone) return;
            if (!more)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other when !other.IsDone:
                    waitingOn = other;
                    return;
                case Routine:
                    continue;
                case Wait w:
                    // Fixes the end of a timed wait at the moment of the yield: WaitSeconds(2) at
                    // time 5 is over at 7.
                    w.Begin();
                    waitingOn = w;
                    return;
                default:
                    waitingOn = null;
                    return;
            }
        }
        Finish();
    }
}

/// <summary>Starts, resumes and ends routines.</summary>
public static class Routines
{
    static readonly List<Routine> running = new();
    static int walking;

    internal static Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.Alive() || !owner.sceneObject.activeInHierarchy)
        {
            Log.Warning($"A routine of {owner} was not started: its object is inactive.");
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        routine.Step();
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.owner == owner) r.Stop();
    }

    internal static void StopAllOf(Component owner) => StopAll(owner);

    internal static void StopAllOf(SceneObject obj)
    {
        foreach (var r in running)
            if (r.owner.sceneObject == obj) r.Stop();
    }

    /// <summary>Resumes every routine whose wait is over at this point of the frame.</summary>
    internal static void Resume(RoutineClock clock)
    {
        walking++;
        // Routines started during the walk land past this count; they have run their first step
        // already and wait for a later Resume.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsDone && r.Ready(clock)) r.Step();
        }
        walking--;
        // Entries go only when no walk is left, because removing them in a nested Resume would
        // shift the outer loop's indices.
        if (walking == 0) running.RemoveAll(static r => r.IsDone);
    }

    internal static int Count => running.Count;

    internal static void Reset() => running.Clear();
}
