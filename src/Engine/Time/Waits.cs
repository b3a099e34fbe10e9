namespace Kerbside.Engine;

/// <summary>Something a routine can yield to pause. Yielding null waits for the next frame.</summary>
public abstract class Wait
{
    internal abstract bool Ready(RoutineClock clock);
    /// <summary>Called when a routine starts waiting on it.</summary>
    internal virtual void Begin() { }
}

internal enum RoutineClock { Frame, EndOfFrame, PhysicsStep }

/// <summary>Waits so many seconds of game time (stopped at time scale 0).</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    float until;
    public float seconds { get; set; } = seconds;
    internal override void Begin() => until = Time.time + seconds;
    internal override bool Ready(RoutineClock clock) => clock == RoutineClock.Frame && Time.time >= until;
}

/// <summary>Waits so many seconds of real time, running on at time scale 0.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    float until;
    public float seconds { get; set; } = seconds;
    internal override void Begin() => until = Time.unscaledTime + seconds;
    internal override bool Ready(RoutineClock clock) => clock == RoutineClock.Frame && Time.unscaledTime >= until;
}

/// <summary>Waits until the condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool Ready(RoutineClock clock) => clock == RoutineClock.Frame && condition();
}

/// <summary>Waits while the condition holds, checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    internal override bool Ready(RoutineClock clock) => clock == RoutineClock.Frame && !condition();
}

/// <summary>Waits for the end of this frame, after the late hooks.</summary>
public sealed class WaitEndOfFrame : Wait
{
    public static readonly WaitEndOfFrame Instance = new();
    internal override bool Ready(RoutineClock clock) => clock == RoutineClock.EndOfFrame;
}

/// <summary>Waits for the next physics step; the routine resumes right after it.</summary>
public sealed class WaitPhysicsStep : Wait
{
    public static readonly WaitPhysicsStep Instance = new();
    internal override bool Ready(RoutineClock clock) => clock == RoutineClock.PhysicsStep;
}

/// <summary>Waits so many frames.</summary>
public sealed class WaitFrames(int frames) : Wait
{
    int until;
    internal override void Begin() => until = Time.frameCount + frames;
    internal override bool Ready(RoutineClock clock) => clock == RoutineClock.Frame && Time.frameCount >= until;
}
