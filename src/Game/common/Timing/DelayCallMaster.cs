using System.Collections;
using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>
/// Factories of timed routines: wait then call, repeat, call at the end of the frame or after some frames.
/// The caller starts the returned routine on one of its own components; it ends with that component's object.
/// Real time (<c>isUsingUnscaleTime</c>) runs on while the game is paused; game time stops with it.
/// </summary>
public static class DelayCallMaster
{
    public static IEnumerator WaitAndDoIE(float time, Action? OnComplete, bool isUsingUnscaleTime = false)
    {
        yield return Wait(time, isUsingUnscaleTime);
        OnComplete?.Invoke();
    }

    /// <summary>Calls at once, then after every <paramref name="timeRate"/> seconds, without end, passing the call number.</summary>
    public static IEnumerator RepeatCall(float timeRate, Action<int>? action, bool isUsingUnscaleTime = false)
    {
        var wait = Wait(timeRate, isUsingUnscaleTime);
        for (var n = 0; ; n++)
        {
            action?.Invoke(n);
            yield return wait;
        }
    }

    /// <summary>Calls at once, then after every <paramref name="timeRate"/> seconds, without end.</summary>
    public static IEnumerator RepeatCall(float timeRate, Action? action, bool isUsingUnscaleTime = false)
    {
        var wait = Wait(timeRate, isUsingUnscaleTime);
        while (true)
        {
            action?.Invoke();
            yield return wait;
        }
    }

    /// <summary>Calls <paramref name="callTimes"/> times, each call followed by a wait; ends after the last wait.</summary>
    public static IEnumerator RepeatCall(float timeRate, int callTimes, Action<int>? action, bool isUsingUnscaleTime = false)
    {
        var wait = Wait(timeRate, isUsingUnscaleTime);
        for (var n = 0; n < callTimes; n++)
        {
            action?.Invoke(n);
            yield return wait;
        }
    }

    public static IEnumerator WaitForEndOfFrame(Action? action)
    {
        yield return WaitEndOfFrame.Instance;
        action?.Invoke();
    }

    /// <summary>Calls after so many frames; with none, at once when started.</summary>
    public static IEnumerator WaitForFrame(Action? action, int frame = 1)
    {
        for (var i = 0; i < frame; i++) yield return null;
        action?.Invoke();
    }

    // One wait object per routine: each yield restarts its count.
    static Wait Wait(float seconds, bool realTime) => realTime ? new WaitRealSeconds(seconds) : new WaitSeconds(seconds);
}
