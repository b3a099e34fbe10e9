namespace Kerbside.Engine;

/// <summary>Game and real time of the current frame. Game time stops at time scale 0; real time does not.</summary>
public static class Time
{
    /// <summary>The physics step, in seconds of game time.</summary>
    public const float fixedDeltaTime = 0.02f;
    /// <summary>A frame longer than this is clamped, so that a stall does not fling bodies.</summary>
    public const float maximumDeltaTime = 0.1f;

    public static float timeScale
    {
        get => timeScale_;
        set => timeScale_ = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }
    static float timeScale_ = 1f;

    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float time { get; private set; }
    public static float unscaledTime { get; private set; }
    public static float fixedTime { get; private set; }
    public static int frameCount { get; private set; }
    /// <summary>Real seconds since the engine started, read from the host's clock.</summary>
    public static float realtimeSinceStartup => (float)realSeconds;
    /// <summary>Inside a physics step.</summary>
    public static bool inPhysicsStep { get; internal set; }
    /// <summary>How far between the last physics step and the next one this frame is drawn (0..1).</summary>
    public static float physicsAlpha { get; internal set; }

    static double realSeconds;

    internal static void BeginFrame(double realDelta)
    {
        realSeconds += realDelta;
        unscaledDeltaTime = (float)Math.Min(Math.Max(realDelta, 0), maximumDeltaTime);
        deltaTime = unscaledDeltaTime * timeScale_;
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
        frameCount++;
    }

    internal static void AdvanceFixed() => fixedTime += fixedDeltaTime;

    internal static void Reset()
    {
        timeScale_ = 1f;
        deltaTime = unscaledDeltaTime = time = unscaledTime = fixedTime = 0;
        frameCount = 0;
        realSeconds = 0;
        inPhysicsStep = false;
        physicsAlpha = 0;
    }
}
