/*
 * Keeps a button's look in step with rewarded video availability by alternating between two
 * states. Entering a state runs its callback and starts a routine that polls for the opposite one,
 * which then enters the other state. Disabling stops the polling, and enabling starts over from
 * the current availability.
 */
using System.Collections;
using Kerbside.Engine;

namespace Skarn_Library.NET;

/// <summary>Switches a reward button between its looks for a ready and a missing rewarded video, polling the facade.</summary>
public sealed class CheckReadyRewardBtn : Component
{
    public Action? onReadyAds;
    public Action? onNotReadyAds;
    public float refreshTime = 0.5f;
    public bool debuggable;
    Routine? _checkNotReadyCorou, _checkReadyCorou;

    /// <summary>
    /// Runs a callback on each enable, even if availability is unchanged; one assigned later waits
    /// for the next change.
    /// </summary>
    protected override void OnEnable()
    {
        if (AdsManager.IsRewardedReady) DoWhenReadyAds();
        else DoWhenNotReadyAds();
    }

    protected override void OnDisable()
    {
        _checkNotReadyCorou?.Stop();
        _checkReadyCorou?.Stop();
    }

    void DoWhenReadyAds()
    {
        if (debuggable) Log.Info("On ready RW");
        onReadyAds?.Invoke();
        _checkNotReadyCorou?.Stop();
        _checkNotReadyCorou = StartRoutine(CheckNotReadyCorou());
    }

    void DoWhenNotReadyAds()
    {
        if (debuggable) Log.Info("On not ready RW");
        onNotReadyAds?.Invoke();
        _checkReadyCorou?.Stop();
        _checkReadyCorou = StartRoutine(CheckReadyCorou());
    }

    IEnumerator CheckNotReadyCorou()
    {
        var wait = new WaitRealSeconds(refreshTime);
        while (true)
        {
            yield return wait;
            if (!AdsManager.IsRewardedReady) break;
            // Adds a frame to each round, so at 0.5 a change shows after roughly half a second at
            // most.
            yield return null;
        }
        DoWhenNotReadyAds();
    }

    IEnumerator CheckReadyCorou()
    {
        var wait = new WaitRealSeconds(refreshTime);
        while (true)
        {
            yield return wait;
            if (AdsManager.IsRewardedReady) break;
            yield return null;
        }
        DoWhenReadyAds();
    }
}
