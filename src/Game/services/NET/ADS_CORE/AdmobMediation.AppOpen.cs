/*
 * Loads and shows the app-open ad and stops game time while it is on screen. InitializeAppOpen
 * must run first, since it creates the unit and starts its first load; until then the ad counts as
 * not ready. ShowAppOpen takes a time hold and starts a coroutine that waits for isOpenAdsClose,
 * which the unit's closing and failing steps set.
 */
using System.Collections;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.LocalServices;
using AoEvents = Skarn_Library.Common.Skarn_Event.AdmobMediation.AppOpen;

namespace Skarn_Library.NET;

public sealed partial class AdmobMediation
{
    /// <summary>How long after an app-open closes no other is offered, in seconds of game time.</summary>
    const float AppOpenRest = 5f;

    static readonly UnitLines appOpenLines = new(
        "[AO Admob] App Open ad failed to load: ",
        "[AO Admob] App Open ad loaded with response: ",
        "[AO Admob] Revenue Paid: ",
        "[AO Admob] recorded an impression.",
        "[AO Admob] was clicked.",
        "[AO Admob] full screen content opened.",
        "[AO Admob] full screen content closed.",
        _ => "[AO Admob] failed to open full screen content.");

    FullScreenUnit<AoEvents>? appOpen;

    /// <summary>
    /// Built on first use, so idAO is read once, at that moment; a later change to the field does
    /// not reach the unit.
    /// </summary>
    FullScreenUnit<AoEvents> AppOpenUnit => appOpen ??= new FullScreenUnit<AoEvents>("APPOPEN", idAO, appOpenLines, () => AdsManager.LastAppOpenPos, (i, r, done) => Network?.LoadAppOpen(i, r, done))
    {
        closing = () =>
        {
            isOpenAdsClose = true;
            // The close ends the time hold at once, but this flag stays up for another 5 seconds.
            Tweens.DelayedCall(AppOpenRest, () => isOpenAdsJustOpened = false);
        },
        failing = () =>
        {
            isOpenAdsClose = true;
            // Nothing was on screen, so nothing holds the next app-open back.
            isOpenAdsJustOpened = false;
        },
    };

    /// <summary>
    /// These readers go through the field, not AppOpenUnit, so asking for a state never creates the
    /// unit.
    /// </summary>
    public FullScreenAd? AppOpenAd => appOpen?.ad;
    public int ao_RetryAttempt => appOpen?.retryAttempt ?? 0;
    public float ao_StartLoadTime => appOpen?.startLoadTime ?? 0;
    public int ao_LoadTime => appOpen?.loadTime ?? 0;
    public bool IsAppOpenReady => appOpen?.isReady ?? false;
    /// <summary>
    /// True from the moment a show starts until the rest after its close is over, or until the show
    /// fails.
    /// </summary>
    public bool IsOpenAdsJustClosed => isOpenAdsJustOpened;

    public void InitializeAppOpen()
    {
        if (isInitAO || idAO.Length == 0) return;
        isInitAO = true;
        AppOpenUnit.Load();
        Log.Info("[AO Admob] Initialize App Open");
    }

    /// <summary>Shows the app-open ad with the game held still until it closes or fails to show.</summary>
    public void ShowAppOpen()
    {
        if (!IsAppOpenReady) return;
        TimeHolds.Hold(TimeHolds.AppOpen);
        isOpenAdsJustOpened = true;
        // Must be cleared before the coroutine starts: a true left from the previous show would
        // release the hold immediately.
        isOpenAdsClose = false;
        if (AdsManager.Ins is { } facade && facade.Alive()) facade.StartRoutine(WaitOpenAdsClose());
        AppOpenUnit.Show(ad => ad.Show());
    }

    IEnumerator WaitOpenAdsClose()
    {
        while (!isOpenAdsClose) yield return null;
        TimeHolds.Release(TimeHolds.AppOpen);
    }
}
