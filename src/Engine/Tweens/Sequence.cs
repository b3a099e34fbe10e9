/*
 * Plays child tweens and callbacks from one list of entries, each with a start time in seconds.
 * The building methods place entries and keep the total length; Apply then turns the eased
 * progress into a time and RenderTo visits the entries between the last time and this one. Adopted
 * tweens are positioned from here by their local time, and the last rendered time decides which
 * callbacks are due.
 */
namespace Kerbside.Engine;

/// <summary>Tweens, intervals and callbacks laid out on one timeline, played as one tween.</summary>
public sealed class Sequence : Tween
{
    struct Entry
    {
        /// <summary>
        /// Counted before the tween's own delay, which Visit subtracts.
        /// </summary>
        public float start;
        public Tween? tween;
        public Action? callback;
    }

    readonly List<Entry> entries = new(4);
    float length;
    /// <summary>
    /// Where Join places its tween; intervals and callbacks appended since do not change it.
    /// </summary>
    float lastTweenStart;
    /// <summary>
    /// Below 0, so that a callback at time 0 counts as crossed by the first render.
    /// </summary>
    float lastTime = -1;
    int lastRound;

    internal Sequence() : base(Ease.Linear) { }

    public override float duration => length;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(length, tween);

    /// <summary>Adds a tween that starts with the last tween added.</summary>
    public Sequence Join(Tween tween) => Insert(lastTweenStart, tween);

    /// <summary>Adds a tween before everything, which moves along.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Adopt(tween)) return this;
        // Done before the new entry goes in, which must stay at 0 while the others move.
        Shift(SpanOf(tween));
        entries.Insert(0, new Entry { start = 0, tween = tween });
        lastTweenStart = 0;
        return this;
    }

    /// <summary>Adds a tween at a time of this timeline (seconds).</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (!Adopt(tween)) return this;
        at = Math.Max(0, at);
        entries.Add(new Entry { start = at, tween = tween });
        lastTweenStart = at;
        length = Math.Max(length, at + SpanOf(tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        length += Math.Max(0, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        Shift(Math.Max(0, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(length, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        entries.Add(new Entry { start = Math.Max(0, at), callback = callback });
        length = Math.Max(length, at);
        return this;
    }

    void Shift(float by)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            e.start += by;
            // Entry is a struct, so the changed copy has to be written back.
            entries[i] = e;
        }
        length += by;
        lastTweenStart += by;
    }

    bool Adopt(Tween tween)
    {
        if (tween.parent is not null || tween.killed || tween == this)
        {
            Log.Warning($"{tween} is already in a sequence or dead; not added.");
            return false;
        }
        if (tween.loops < 0)
        {
            Log.Warning($"{tween} loops for ever; inside a sequence it plays once.");
            tween.loops = 1;
        }
        tween.parent = this;
        tween.playing = true;
        return true;
    }

    static float SpanOf(Tween t) => t.delay + t.fullDuration;

    internal override bool Startup() => true;

    internal override void Apply(float eased, float fraction, int round, bool backward)
    {
        var at = eased * length;
        if (round != lastRound)
        {
            // A new round that restarts: finish the old one (its callbacks included), then put everything back.
            if (loopType != LoopType.Yoyo)
            {
                // With length 2 and the last render at 1.8, a new round at 0.1 first runs the
                // callbacks in 1.8..2, then resets, then plays up to 0.1.
                RenderTo(length);
                ResetChildren();
            }
            lastRound = round;
        }
        RenderTo(at);
    }

    internal void ResetTimeline()
    {
        ResetChildren();
        // Otherwise the next play from round 0 would look like a new round and run the old one to
        // its end.
        lastRound = 0;
    }

    void ResetChildren()
    {
        // Goes backward, so that where two tweens drive one value, the earlier entry's start value
        // is written last and stands.
        for (var i = entries.Count - 1; i >= 0; i--)
            if (entries[i].tween is { startedUp: true } t) t.SetPosition(0, false);
        lastTime = -1;
    }

    void RenderTo(float at)
    {
        var from = lastTime;
        if (at >= from)
            for (var i = 0; i < entries.Count && !killed; i++) Visit(entries[i], from, at, true);
        else
            for (var i = entries.Count - 1; i >= 0 && !killed; i--) Visit(entries[i], from, at, false);
        lastTime = at;
    }

    void Visit(in Entry e, float from, float at, bool forward)
    {
        if (e.callback is not null)
        {
            // The start of the span is left out and its end counted, so a callback at 1 runs in
            // the step 0.5 to 1 and not again in 1 to 1.5. Playing backward runs none.
            if (forward && from < e.start && e.start <= at) Invoke(e.callback);
            return;
        }
        var child = e.tween!;
        if (child.killed) return;
        var local = at - e.start - child.delay;
        if (local < 0 && !child.startedUp) return;
        var full = child.fullDuration;
        // A long step that jumps past a whole child still brings it to its end.
        var time = Math.Clamp(local, 0, full);
        if (child.startedUp && time == child.position && child.completed == (time >= full)) return;
        if (child.TargetDead())
        {
            // Ends this child alone; the rest of the timeline plays on.
            child.killed = true;
            return;
        }
        child.SetPosition(time, true);
    }

    internal override void KillChildren()
    {
        foreach (var e in entries)
            if (e.tween is { } t && !t.killed) t.Kill();
    }
}
