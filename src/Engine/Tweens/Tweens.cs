using System.Numerics;

namespace Kerbside.Engine;

/// <summary>
/// The one tween system: makes tweens, sequences and delayed calls, and advances them once a frame after the routines,
/// each on game or real time. A tween whose target object dies stops quietly.
/// </summary>
public static class Tweens
{
    /// <summary>Room made at start, so that ordinary use never grows the list in a frame.</summary>
    const int InitialCapacity = 256;

    static readonly List<Tween> active = new(InitialCapacity);

    /// <summary>The ease of a tweener made without one.</summary>
    public static Ease defaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens now running or waiting (sequences count as one).</summary>
    public static int activeCount
    {
        get
        {
            var n = 0;
            foreach (var t in active)
                if (!t.killed && t.parent is null) n++;
            return n;
        }
    }

    // ---- making ----

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) => Add(new Tweener<float>(getter, setter, end, duration, Lerps.Float));
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Add(new Tweener<Vector2>(getter, setter, end, duration, Lerps.Vector2));
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Add(new Tweener<Vector3>(getter, setter, end, duration, Lerps.Vector3));
    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) => Add(new Tweener<Vector4>(getter, setter, end, duration, Lerps.Vector4));
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) => Add(new Tweener<Quaternion>(getter, setter, end, duration, Lerps.Quaternion));
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) => Add(new Tweener<Color>(getter, setter, end, duration, Lerps.Color));

    /// <summary>A tween of any value type, with its own interpolation (which must extrapolate for eases that overshoot).</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) => Add(new Tweener<T>(getter, setter, end, duration, lerp));

    /// <summary>A plain number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> each frame.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> onUpdate)
    {
        var tween = new Tweener<float>(() => from, onUpdate, to, duration, Lerps.Float);
        tween.From(from);
        return Add(tween);
    }

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="delay"/> seconds of game time, or real time when <paramref name="unscaled"/>.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool unscaled = false)
    {
        var tween = Add(new Tweener<float>(static () => 0, static _ => { }, 0, 0, Lerps.Float));
        tween.delay = Math.Max(0, delay);
        tween.unscaled = unscaled;
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>A new empty sequence, playing from the next frame.</summary>
    public static Sequence Sequence() => Add(new Sequence());

    static T Add<T>(T tween) where T : Tween
    {
        active.Add(tween);
        return tween;
    }

    // ---- finding and killing ----

    /// <summary>Kills every top-level tween whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.killed || t.parent is not null || !Matches(t, targetOrId)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public static int KillAll(bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.killed || t.parent is not null) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public static int Complete(object targetOrId) => ForEach(targetOrId, static t => t.Complete());
    public static int Pause(object targetOrId) => ForEach(targetOrId, static t => t.Pause());
    public static int Play(object targetOrId) => ForEach(targetOrId, static t => t.Play());

    /// <summary>True while a live tween has this target or id (only playing ones when asked).</summary>
    public static bool IsTweening(object targetOrId, bool alsoPaused = false)
    {
        foreach (var t in active)
            if (!t.killed && t.parent is null && Matches(t, targetOrId) && (alsoPaused || t.isPlaying)) return true;
        return false;
    }

    static int ForEach(object targetOrId, Action<Tween> action)
    {
        var n = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.killed || t.parent is not null || !Matches(t, targetOrId)) continue;
            action(t);
            n++;
        }
        return n;
    }

    static bool Matches(Tween t, object key) => ReferenceEquals(t.target, key) || (t.id is not null && t.id.Equals(key));

    // ---- the frame ----

    /// <summary>Advances every playing tween by this frame's game or real time; a tween made during this frame waits for the next.</summary>
    internal static void Update()
    {
        var frame = Time.frameCount;
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (t.killed || t.parent is not null || !t.playing || t.createdFrame == frame) continue;
            if (t.TargetDead())
            {
                // Quiet: no callbacks, since they would reach for the dead object.
                t.killed = true;
                t.playing = false;
                continue;
            }
            var dt = (t.unscaled ? Time.unscaledDeltaTime : Time.deltaTime) * t.timeScale;
            t.Advance(dt);
        }
        Compact();
    }

    // Drops dead and nested tweens in place, keeping order, without allocating.
    static void Compact()
    {
        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var t = active[read];
            if (t.killed || t.parent is not null) continue;
            active[write++] = t;
        }
        if (write < active.Count) active.RemoveRange(write, active.Count - write);
    }

    internal static void Reset()
    {
        active.Clear();
        defaultEase = Ease.OutQuad;
    }
}

/// <summary>Unclamped interpolations of the tweened types, so that back and elastic eases overshoot.</summary>
public static class Lerps
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector4, Vector4, float, Vector4> Vector4 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Quaternion, Quaternion, float, Quaternion> Quaternion = static (a, b, t) => System.Numerics.Quaternion.Slerp(a, b, t);
    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
}
