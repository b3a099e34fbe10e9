namespace Kerbside.Engine;

/// <summary>Chained settings of a tween, keeping its own type: <c>Tweens.To(…).SetEase(Ease.OutBack).OnComplete(done)</c>.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease, float overshoot = Eases.DefaultOvershoot) where T : Tween
    {
        t.ease = ease;
        t.overshoot = overshoot;
        t.curve = null;
        return t;
    }

    /// <summary>A custom curve from progress 0..1 to eased progress (an animation curve).</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween { t.curve = curve; return t; }

    /// <summary>Seconds to wait before it starts (counted once, not per loop).</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tween { t.delay = Math.Max(0, seconds); return t; }

    /// <summary>Rounds to play; -1 loops for ever.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (t.startedUp) return t;
        t.loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.loopType = type;
        return t;
    }

    /// <summary>True: real time, so that it runs at time scale 0; false: game time.</summary>
    public static T SetUpdate<T>(this T t, bool unscaled) where T : Tween { t.unscaled = unscaled; return t; }
    public static T SetTarget<T>(this T t, object? target) where T : Tween { t.target = target; return t; }
    public static T SetId<T>(this T t, object? id) where T : Tween { t.id = id; return t; }
    public static T SetAutoKill<T>(this T t, bool autoKill) where T : Tween { t.autoKill = autoKill; return t; }
    public static T SetSpeed<T>(this T t, float timeScale) where T : Tween { t.timeScale = Math.Max(0, timeScale); return t; }

    public static T OnStart<T>(this T t, Action? callback) where T : Tween { t.onStart = callback; return t; }
    public static T OnPlay<T>(this T t, Action? callback) where T : Tween { t.onPlay = callback; return t; }
    public static T OnPause<T>(this T t, Action? callback) where T : Tween { t.onPause = callback; return t; }
    public static T OnUpdate<T>(this T t, Action? callback) where T : Tween { t.onUpdate = callback; return t; }
    public static T OnStepComplete<T>(this T t, Action? callback) where T : Tween { t.onStepComplete = callback; return t; }
    public static T OnComplete<T>(this T t, Action? callback) where T : Tween { t.onComplete = callback; return t; }
    public static T OnKill<T>(this T t, Action? callback) where T : Tween { t.onKill = callback; return t; }

    /// <summary>Adds a completion callback after those already set.</summary>
    public static T AddOnComplete<T>(this T t, Action callback) where T : Tween { t.onComplete += callback; return t; }
}
