using System.Collections;
using System.Globalization;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.LocalServices;
using Skarn_Library.Common;
using AoEvents = Skarn_Library.Common.Skarn_Event.AdmobMediation.AppOpen;

namespace Skarn_Library.NET;

public sealed partial class AdmobMediation
{
    /// <summary>How long after an app-open closes no other is offered, in seconds of game time.</summary>
    const float AppOpenRest = 5f;

    volatile FullScreenAd? _appOpenAd;
    public int ao_RetryAttempt;
    public float ao_StartLoadTime;
    public int ao_LoadTime;
    readonly ShowWatch aoWatch = new("App-open");

    public FullScreenAd? AppOpenAd => _appOpenAd;
    public bool IsAppOpenReady => _appOpenAd is { } ad && ad.CanShowAd() && !aoWatch.isWaiting;
    public bool IsOpenAdsJustClosed => isOpenAdsJustOpened;

    public void InitializeAppOpen()
    {
        if (isInitAO || idAO.Length == 0) return;
        isInitAO = true;
        LoadAppOpen();
        Log.Info("[AO Admob] Initialize App Open");
    }

    /// <summary>Shows the app-open ad with the game held still until it closes or fails to show.</summary>
    public void ShowAppOpen()
    {
        if (!IsAppOpenReady) return;
        TimeHolds.Hold(TimeHolds.AppOpen);
        isOpenAdsJustOpened = true;
        isOpenAdsClose = false;
        if (AdsManager.Ins is { } facade && facade.Alive()) facade.StartRoutine(WaitOpenAdsClose());
        Skarn_Event.Common.FS_OnOpen?.Invoke();
        aoWatch.Arm(_appOpenAd!, GiveUpAppOpen);
        _appOpenAd!.Show();
    }

    /// <summary>An app-open with no answer ends as a failed one: the game moves again and the next app-open is not held back.</summary>
    void GiveUpAppOpen()
    {
        isOpenAdsClose = true;
        isOpenAdsJustOpened = false;
        AoEvents.OnAdFullScreenContentFailed?.Invoke(idAO, ShowWatch.noAnswer);
        LoadAppOpen();
    }

    IEnumerator WaitOpenAdsClose()
    {
        while (!isOpenAdsClose) yield return null;
        TimeHolds.Release(TimeHolds.AppOpen);
    }

    void LoadAppOpen()
    {
        _appOpenAd?.Destroy();
        _appOpenAd = null;
        Network?.LoadAppOpen(idAO, new AdRequest(), OnAppOpenLoaded);
        MainThreadDispatcher.EnqueueCallback(() =>
        {
            ao_StartLoadTime = Time.realtimeSinceStartup;
            AoEvents.OnAdRequest?.Invoke(idAO);
        });
    }

    void OnAppOpenLoaded(FullScreenAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Log.Error("[AO Admob] App Open ad failed to load: " + error?.message);
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                ao_RetryAttempt++;
                AdsManager.After(RetryDelay(ao_RetryAttempt), LoadAppOpen);
                ao_LoadTime = LoadMillis(ao_StartLoadTime);
                AoEvents.OnAdLoadFailed?.Invoke(idAO, error);
                FirebaseEvent.LogEventAdRequest("APPOPEN", FirebaseEvent.AdMediation, "", idAO, false, ao_LoadTime);
            });
            return;
        }
        Log.Info("[AO Admob] App Open ad loaded with response: " + ad.responseInfo);
        _appOpenAd = ad;
        RegisterEventHandlers(ad);
        MainThreadDispatcher.EnqueueCallback(() =>
        {
            ao_LoadTime = LoadMillis(ao_StartLoadTime);
            AoEvents.OnAdLoaded?.Invoke(idAO, ad.responseInfo);
            FirebaseEvent.LogEventAdRequest("APPOPEN", FirebaseEvent.AdMediation, ad.responseInfo.adSourceName, idAO, true, ao_LoadTime);
        });
    }

    void RegisterEventHandlers(FullScreenAd ad)
    {
        var source = ad.responseInfo.adSourceName;
        ad.paid += value => MainThreadDispatcher.EnqueueCallback(() =>
        {
            var v = Value(value);
            FirebaseEvent.LogEventAdImpression("APPOPEN", FirebaseEvent.AdMediation, source, idAO, AdsManager.LastAppOpenPos ?? "", true, v, value.currencyCode);
            Log.Info("[AO Admob] Revenue Paid: " + v.ToString(CultureInfo.InvariantCulture));
            AoEvents.OnAdPaid?.Invoke(idAO, value);
        });
        ad.impressionRecorded += () =>
        {
            Log.Info("[AO Admob] recorded an impression.");
            MainThreadDispatcher.EnqueueCallback(() => AoEvents.OnAdImpressionRecorded?.Invoke(idAO));
        };
        ad.clicked += () =>
        {
            Log.Info("[AO Admob] was clicked.");
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                FirebaseEvent.LogEventAdClick("APPOPEN", FirebaseEvent.AdMediation, source, idAO, AdsManager.LastAppOpenPos ?? "");
                AoEvents.OnAdClicked?.Invoke(idAO);
            });
        };
        ad.fullScreenContentOpened += () =>
        {
            aoWatch.Settle(ad);
            Log.Info("[AO Admob] full screen content opened.");
            MainThreadDispatcher.EnqueueCallback(() => AoEvents.OnAdFullScreenContentOpened?.Invoke(idAO));
        };
        ad.fullScreenContentClosed += () =>
        {
            aoWatch.Settle(ad);
            Log.Info("[AO Admob] full screen content closed.");
            LoadAppOpen();
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                isOpenAdsClose = true;
                Tweens.DelayedCall(AppOpenRest, () => isOpenAdsJustOpened = false);
                if (AdsManager.Ins is { } facade) facade.LastTimeAd = Time.realtimeSinceStartup;
                AoEvents.OnAdFullScreenContentClosed?.Invoke(idAO);
                Skarn_Event.Common.FS_OnClose?.Invoke();
            });
        };
        ad.fullScreenContentFailed += error =>
        {
            aoWatch.Settle(ad);
            Log.Info("[AO Admob] failed to open full screen content.");
            LoadAppOpen();
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                isOpenAdsClose = true;
                // Nothing was on screen, so nothing holds the next app-open back.
                isOpenAdsJustOpened = false;
                AoEvents.OnAdFullScreenContentFailed?.Invoke(idAO, error);
            });
        };
    }
}
