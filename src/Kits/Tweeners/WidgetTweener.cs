using Kerbside.Engine;

namespace Kerbside.Kits.Tweeners;

/// <summary>How a widget tween goes on once it reaches its end.</summary>
public enum LoopStyle { Once, Loop, PingPong }

/// <summary>
/// A tween that lives on its widget as a component: from a start value to an end value over a duration, after a
/// delay, once, looping or back and forth, along a named ease. It plays while enabled; a tween played once disables
/// itself at its end, so that enabling it again and calling <see cref="ResetToBeginning"/> plays it anew.
/// </summary>
public abstract class WidgetTweener : Component
{
    public float duration = 1f;
    /// <summary>Seconds before it starts moving, after it is enabled or reset.</summary>
    public float delay;
    public LoopStyle style;
    /// <summary>An ease by name, such as "linear", "easeInQuad" or "OutBack".</summary>
    public string ease = "linear";
    /// <summary>Runs on real time, so that it plays while the game is paused.</summary>
    public bool ignoreTimeScale;

    float elapsed;
    float direction = 1f;
    float factor;
    string easeName = "";
    Ease easeValue;

    /// <summary>Raw progress from 0 (start) to 1 (end), before the ease.</summary>
    public float progress => factor;
    public bool playingForward => direction > 0;

    protected internal override void OnEnable() => elapsed = 0f;

    protected internal override void OnFrame()
    {
        var dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        elapsed += dt;
        if (elapsed < delay) return;
        var step = duration > 0f ? MathF.Min(dt, elapsed - delay) / duration : 1f;
        factor += step * direction;
        var ended = false;
        switch (style)
        {
            case LoopStyle.Once:
                if (direction > 0 ? factor >= 1f : factor <= 0f) { factor = Math.Clamp(factor, 0f, 1f); ended = true; }
                break;
            case LoopStyle.Loop:
                if (factor > 1f || factor < 0f) factor -= MathF.Floor(factor);
                break;
            case LoopStyle.PingPong:
                if (factor > 1f) { factor = 2f - factor; direction = -direction; }
                else if (factor < 0f) { factor = -factor; direction = -direction; }
                break;
        }
        Sample();
        if (ended) enabled = false;
    }

    /// <summary>Back to the start of the way it plays (the end value when playing in reverse), applied at once, with its delay again.</summary>
    public void ResetToBeginning()
    {
        factor = direction > 0 ? 0f : 1f;
        elapsed = 0f;
        Sample();
    }

    /// <summary>Plays towards the end value from where it is.</summary>
    public void PlayForward() { direction = 1f; enabled = true; }

    /// <summary>Plays back towards the start value from where it is.</summary>
    public void PlayReverse() { direction = -1f; enabled = true; }

    /// <summary>Enables the tweener of that kind on the object, if it has one, and plays it again from its start.</summary>
    public static T? Restart<T>(SceneObject? target) where T : WidgetTweener
    {
        if (!target.Alive() || target!.GetComponent<T>() is not { } tween) return null;
        tween.enabled = true;
        tween.PlayForward();
        tween.ResetToBeginning();
        return tween;
    }

    /// <summary>Puts the value at the current progress.</summary>
    public void Sample()
    {
        if (!ReferenceEquals(easeName, ease)) { easeName = ease; easeValue = Eases.FromName(ease); }
        Apply(Eases.Evaluate(easeValue, factor));
    }

    /// <summary>Sets the value at eased progress t (0 the start, 1 the end; some eases pass beyond).</summary>
    protected abstract void Apply(float t);
}
