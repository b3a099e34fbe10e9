namespace Kerbside.Engine;

/// <summary>A tween of one value from where it is when the tween starts (or a set start) to an end value.</summary>
public sealed class Tweener<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    readonly float duration_;
    T start = default!;
    T end;
    bool fixedStart;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(Tweens.defaultEase)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
        duration_ = float.IsFinite(duration) ? Math.Max(0, duration) : 0;
    }

    public override float duration => duration_;
    public T startValue => start;
    public T endValue => end;

    /// <summary>Starts from this value instead of reading the property when the tween starts.</summary>
    public Tweener<T> From(T value)
    {
        start = value;
        fixedStart = true;
        return this;
    }

    /// <summary>A new end; a running tween keeps its start and goes on to it.</summary>
    public Tweener<T> ChangeEndValue(T value)
    {
        end = value;
        return this;
    }

    internal override bool Startup()
    {
        if (fixedStart) return true;
        try { start = getter(); return true; }
        catch (Exception e)
        {
            Log.Exception(e, $"tween start on {target}");
            Kill();
            return false;
        }
    }

    internal override void Apply(float eased, float fraction, int round, bool backward)
    {
        // Incremental rounds go on from the last end: progress counts whole rounds too.
        var t = loopType == LoopType.Incremental ? round + eased : eased;
        try { setter(lerp(start, end, t)); }
        catch (Exception e)
        {
            Log.Exception(e, $"tween of {target}");
            Kill();
        }
    }
}
