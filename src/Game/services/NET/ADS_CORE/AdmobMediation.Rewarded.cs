using System.Globalization;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.Common;
using RwEvents = Skarn_Library.Common.Skarn_Event.AdmobMediation.Rewarded;

namespace Skarn_Library.NET;

public sealed partial class AdmobMediation
{
    volatile FullScreenAd? _rewardedAd;
    public int rw_RetryAttempt;
    public float rw_StartLoadTime;
    public int rw_LoadTime;
    readonly ShowWatch rwWatch = new("Rewarded");

    public FullScreenAd? RewardedAd => _rewardedAd;

    public void InitializeRewarded()
    {
        if (isInitRW || idRW.Length == 0) return;
        isInitRW = true;
        LoadRewarded();
        Log.Info("[RW Admob] Initialize Rewarded");
    }

    /// <summary>A video is loaded and no show of it is on its way: a second ask before the network answers the first would show it twice.</summary>
    public bool IsRWReady() => _rewardedAd is { } ad && ad.CanShowAd() && !rwWatch.isWaiting;

    /// <summary>Shows the rewarded video; the reward is flagged on the network's thread when earned, and a video closed early earns nothing.</summary>
    public void ShowRewarded()
    {
        Skarn_Event.Common.FS_OnOpen?.Invoke();
        if (_rewardedAd is not { } ad)
        {
            GiveUpRewarded();
            return;
        }
        rwWatch.Arm(ad, GiveUpRewarded);
        ad.Show(reward =>
        {
            Log.Info("[RW Admob] Received Reward");
            if (AdsManager.Ins is { } facade) facade.isGetReward = true;
            RwEvents.OnPlayerReceivedReward?.Invoke(idRW, reward);
        });
    }

    /// <summary>A video with no answer pays nothing and holds nothing: its reward is dropped, resume ads are released, a fresh video is asked for.</summary>
    void GiveUpRewarded()
    {
        if (AdsManager.Ins is { } facade) facade.rwAction = null;
        RwEvents.OnAdFullScreenContentFailed?.Invoke(idRW, ShowWatch.noAnswer);
        LoadRewarded();
    }

    void LoadRewarded()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        Network?.LoadRewarded(idRW, new AdRequest(), OnRewardedLoaded);
        MainThreadDispatcher.EnqueueCallback(() =>
        {
            rw_StartLoadTime = Time.realtimeSinceStartup;
            RwEvents.OnAdRequest?.Invoke(idRW);
        });
    }

    void OnRewardedLoaded(FullScreenAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Log.Error("[RW Admob] Rewarded ad failed to load: " + error?.message);
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                rw_RetryAttempt++;
                AdsManager.After(RetryDelay(rw_RetryAttempt), LoadRewarded);
                rw_LoadTime = LoadMillis(rw_StartLoadTime);
                RwEvents.OnAdLoadFailed?.Invoke(idRW, error);
                FirebaseEvent.LogEventAdRequest("REWARDED", FirebaseEvent.AdMediation, "", idRW, false, rw_LoadTime);
            });
            return;
        }
        Log.Info("[RW Admob] Rewarded ad loaded with response: " + ad.responseInfo);
        _rewardedAd = ad;
        RegisterRewardedEventHandlers(ad);
        MainThreadDispatcher.EnqueueCallback(() =>
        {
            rw_LoadTime = LoadMillis(rw_StartLoadTime);
            RwEvents.OnAdLoaded?.Invoke(idRW, ad.responseInfo);
            FirebaseEvent.LogEventAdRequest("REWARDED", FirebaseEvent.AdMediation, ad.responseInfo.adSourceName, idRW, true, rw_LoadTime);
        });
    }

    void RegisterRewardedEventHandlers(FullScreenAd ad)
    {
        var source = ad.responseInfo.adSourceName;
        ad.paid += value => MainThreadDispatcher.EnqueueCallback(() =>
        {
            var v = Value(value);
            FirebaseEvent.LogEventAdImpression("REWARDED", FirebaseEvent.AdMediation, source, idRW, AdsManager.LastRewardedPos ?? "", true, v, value.currencyCode);
            Log.Info("[RW Admob] Rewarded Ad Revenue Paid: " + v.ToString(CultureInfo.InvariantCulture));
            RwEvents.OnAdPaid?.Invoke(idRW, value);
        });
        ad.impressionRecorded += () =>
        {
            Log.Info("[RW Admob] Rewarded impression recorded.");
            MainThreadDispatcher.EnqueueCallback(() => RwEvents.OnAdImpressionRecorded?.Invoke(idRW));
        };
        ad.clicked += () =>
        {
            Log.Info("[RW Admob] Rewarded ad clicked.");
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                FirebaseEvent.LogEventAdClick("REWARDED", FirebaseEvent.AdMediation, source, idRW, AdsManager.LastRewardedPos ?? "");
                RwEvents.OnAdClicked?.Invoke(idRW);
            });
        };
        ad.fullScreenContentOpened += () =>
        {
            rwWatch.Settle(ad);
            Log.Info("[RW Admob] Rewarded fullscreen opened.");
            MainThreadDispatcher.EnqueueCallback(() => RwEvents.OnAdFullScreenContentOpened?.Invoke(idRW));
        };
        ad.fullScreenContentClosed += () =>
        {
            rwWatch.Settle(ad);
            Log.Info("[RW Admob] Rewarded fullscreen closed.");
            LoadRewarded();
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                if (AdsManager.Ins is { } facade) facade.LastTimeAd = Time.realtimeSinceStartup;
                RwEvents.OnAdFullScreenContentClosed?.Invoke(idRW);
                Skarn_Event.Common.FS_OnClose?.Invoke();
            });
        };
        ad.fullScreenContentFailed += error =>
        {
            rwWatch.Settle(ad);
            Log.Info("[RW Admob] Rewarded fullscreen failed to open: " + error.message);
            LoadRewarded();
            MainThreadDispatcher.EnqueueCallback(() => RwEvents.OnAdFullScreenContentFailed?.Invoke(idRW, error));
        };
    }
}
