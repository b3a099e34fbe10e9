using Kerbside.Engine;
using Kerbside.LocalServices;
using RwEvents = Skarn_Library.Common.Skarn_Event.AdmobMediation.Rewarded;

namespace Skarn_Library.NET;

public sealed partial class AdmobMediation
{
    static readonly UnitLines rewardedLines = new(
        "[RW Admob] Rewarded ad failed to load: ",
        "[RW Admob] Rewarded ad loaded with response: ",
        "[RW Admob] Rewarded Ad Revenue Paid: ",
        "[RW Admob] Rewarded impression recorded.",
        "[RW Admob] Rewarded ad clicked.",
        "[RW Admob] Rewarded fullscreen opened.",
        "[RW Admob] Rewarded fullscreen closed.",
        error => "[RW Admob] Rewarded fullscreen failed to open: " + error.message);

    FullScreenUnit<RwEvents>? rewarded;

    FullScreenUnit<RwEvents> RewardedUnit => rewarded ??= new FullScreenUnit<RwEvents>("REWARDED", idRW, rewardedLines, () => AdsManager.LastRewardedPos, (i, r, done) => Network?.LoadRewarded(i, r, done))
    {
        // A video that failed or had no answer pays nothing, also if a word of its reward came late.
        failing = () => { if (AdsManager.Ins is { } facade) facade.rwAction = null; },
    };

    public FullScreenAd? RewardedAd => rewarded?.ad;
    public int rw_RetryAttempt => rewarded?.retryAttempt ?? 0;
    public float rw_StartLoadTime => rewarded?.startLoadTime ?? 0;
    public int rw_LoadTime => rewarded?.loadTime ?? 0;

    public void InitializeRewarded()
    {
        if (isInitRW || idRW.Length == 0) return;
        isInitRW = true;
        RewardedUnit.Load();
        Log.Info("[RW Admob] Initialize Rewarded");
    }

    /// <summary>A video is loaded and no show of it is on its way.</summary>
    public bool IsRWReady() => rewarded?.isReady ?? false;

    /// <summary>Shows the rewarded video; the reward is flagged on the network's thread when earned, and a video closed early earns nothing.</summary>
    public void ShowRewarded() => RewardedUnit.Show(ad => ad.Show(reward =>
    {
        Log.Info("[RW Admob] Received Reward");
        if (AdsManager.Ins is { } facade) facade.isGetReward = true;
        RwEvents.OnPlayerReceivedReward?.Invoke(idRW, reward);
    }));
}
