namespace Kerbside.Engine;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start.</summary>
    Restart,
    /// <summary>Plays backwards, then forwards again.</summary>
    Yoyo,
    /// <summary>Goes on from where the last round ended, by the same change each round.</summary>
    Incremental,
}

/// <summary>
/// A handle on one running animation: a single tweener, a sequence or a delayed call. Settings chain
/// (<c>SetEase</c>, <c>SetDelay</c>, <c>OnComplete</c>…); the handle stays valid after the tween ends and then does nothing.
/// </summary>
public abstract class Tween
{
    const float EndlessWrap = 1000;

    // ---- settings ----
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal float overshoot = Eases.DefaultOvershoot;
    internal Func<float, float>? curve;
    internal bool unscaled;

    /// <summary>Killed when it completes; off keeps it for Restart, Rewind or Goto.</summary>
    public bool autoKill = true;
    /// <summary>Speed of this tween's clock.</summary>
    public float timeScale = 1;
    /// <summary>The object it animates: the tween stops quietly when that object dies, and <see cref="Tweens.Kill(object, bool)"/> finds it.</summary>
    public object? target;
    /// <summary>Any key the caller wants to kill or find it by.</summary>
    public object? id;

    internal Action? onStartup;
    internal Action? onStart, onPlay, onPause, onUpdate, onStepComplete, onComplete, onKill;

    // ---- state ----
    internal Sequence? parent;
    internal bool killed;
    internal bool playing = true;
    internal bool startedUp;
    internal bool completed;
    internal float delayElapsed;
    internal float position;
    internal int createdFrame;

    protected Tween(Ease defaultEase)
    {
        ease = defaultEase;
        createdFrame = Time.frameCount;
    }

    /// <summary>Seconds of one round, without the delay.</summary>
    public abstract float duration { get; }
    /// <summary>Seconds of every round; infinity when it loops for ever.</summary>
    public float fullDuration => loops < 0 ? float.PositiveInfinity : duration * loops;

    public bool isActive => !killed;
    public bool isPlaying => !killed && playing && !completed;
    public bool isComplete => completed;
    public int completedLoops => duration <= 0 ? (completed ? loops : 0) : Math.Min((int)(position / duration), loops < 0 ? int.MaxValue : loops);
    public float Elapsed(bool includeLoops = true) => includeLoops || duration <= 0 ? position : position - completedLoops * duration;
    public float ElapsedPercentage(bool includeLoops = true)
    {
        var whole = includeLoops ? fullDuration : duration;
        return whole <= 0 || float.IsInfinity(whole) ? (completed ? 1 : 0) : Math.Clamp(Elapsed(includeLoops) / whole, 0, 1);
    }

    // ---- control ----

    public void Play()
    {
        if (killed || playing) return;
        playing = true;
        Invoke(onPlay);
    }

    public void Pause()
    {
        if (killed || !playing) return;
        playing = false;
        Invoke(onPause);
    }

    public void TogglePause() { if (playing) Pause(); else Play(); }

    /// <summary>Back to the start and playing.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (killed) return;
        delayElapsed = includeDelay ? 0 : delay;
        if (startedUp) SetPosition(0, false);
        (this as Sequence)?.ResetTimeline();
        completed = false;
        Play();
    }

    /// <summary>Back to the start, paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (killed) return;
        delayElapsed = includeDelay ? 0 : delay;
        if (startedUp) SetPosition(0, false);
        (this as Sequence)?.ResetTimeline();
        completed = false;
        Pause();
    }

    /// <summary>Jumps to a time (seconds, loops included, delay excluded) without running callbacks.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        if (killed) return;
        delayElapsed = delay;
        SetPosition(seconds, false);
        if (andPlay) Play(); else Pause();
    }

    /// <summary>Jumps to the end and runs the completion callback; an endless loop ends its current round.</summary>
    public void Complete()
    {
        if (killed || completed) return;
        delayElapsed = delay;
        if (loops < 0)
        {
            var round = duration <= 0 ? 0 : MathF.Floor(position / duration) + 1;
            SetPosition(round * duration, false);
            completed = true;
            Invoke(onComplete);
        }
        else SetPosition(fullDuration, true);
        if (autoKill) Kill();
    }

    /// <summary>Stops it where it is (or at its end when <paramref name="complete"/>); the handle is dead afterwards.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete) { Complete(); if (killed) return; }
        killed = true;
        playing = false;
        KillChildren();
        Invoke(onKill);
    }

    /// <summary>A routine waits on this until the tween has completed or died.</summary>
    public Wait WaitForCompletion() => new WaitUntil(() => killed || completed);

    // ---- clock ----

    /// <summary>Advances a top-level tween by one frame.</summary>
    internal void Advance(float dt)
    {
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            dt = delayElapsed - delay;
            delayElapsed = delay;
        }
        SetPosition(position + dt, true);
        if (completed && autoKill) Kill();
    }

    /// <summary>Moves to a time of the whole timeline and draws it; fires callbacks when asked.</summary>
    internal void SetPosition(float to, bool fire)
    {
        if (killed) return;
        if (!startedUp)
        {
            startedUp = true;
            if (!Startup()) return;
            Invoke(onStartup);
            if (fire) Invoke(onStart);
        }
        var full = fullDuration;
        to = Math.Clamp(to, 0, full);
        // An endless loop keeps its clock small (and its yoyo direction) so that float time stays precise.
        if (loops < 0 && loopType != LoopType.Incremental && duration > 0 && to > EndlessWrap * duration)
        {
            var wrap = MathF.Floor(to / (2 * duration)) * 2 * duration;
            to -= wrap;
            position -= wrap;
        }
        var before = RoundOf(position);
        var wasComplete = completed;
        position = to;
        var atEnd = loops >= 0 && to >= full;
        Render(to);
        if (killed) return;
        if (!fire) { completed = atEnd; return; }
        Invoke(onUpdate);
        var after = atEnd ? loops : RoundOf(to);
        for (var r = before; r < after && !killed; r++) Invoke(onStepComplete);
        completed = atEnd;
        if (atEnd && !wasComplete && !killed) Invoke(onComplete);
    }

    int RoundOf(float at)
    {
        if (duration <= 0) return 0;
        var r = (int)MathF.Floor(at / duration);
        return loops < 0 ? r : Math.Min(r, loops);
    }

    // Splits a timeline time into its round and a time within it, and draws that.
    void Render(float at)
    {
        int round;
        float local;
        if (duration <= 0) { round = Math.Max(0, loops - 1); local = 0; }
        else
        {
            round = (int)MathF.Floor(at / duration);
            local = at - round * duration;
            if (loops >= 0 && round >= loops) { round = loops - 1; local = duration; }
        }
        var backward = loopType == LoopType.Yoyo && round % 2 == 1;
        if (backward) local = duration - local;
        var fraction = duration <= 0 ? 1 : Math.Clamp(local / duration, 0, 1);
        var eased = curve is not null ? curve(fraction) : Eases.Evaluate(ease, fraction, overshoot);
        Apply(eased, fraction, round, backward);
    }

    /// <summary>Reads start values when the tween first runs; false stops it.</summary>
    internal abstract bool Startup();
    /// <summary>Draws at eased progress <paramref name="eased"/> of round <paramref name="round"/>.</summary>
    internal abstract void Apply(float eased, float fraction, int round, bool backward);
    internal virtual void KillChildren() { }

    internal bool TargetDead() => target switch
    {
        SceneObject o => !o.Alive(),
        Component c => !c.Alive(),
        Transform t => !t.Alive(),
        _ => false,
    };

    /// <summary>Runs a callback; an exception is recorded and the frame goes on.</summary>
    internal void Invoke(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e, $"tween callback{(target is null ? "" : $" on {target}")}"); }
    }

    public override string ToString() => $"{GetType().Name}({target?.ToString() ?? id?.ToString() ?? "no target"})";
}
