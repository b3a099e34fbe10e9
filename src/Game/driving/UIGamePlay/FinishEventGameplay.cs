/*
 * Keeps showing a result apart from paying it. FinishedGame works out the amounts, stores them in
 * three fields and shows one of the two views, but moves no cash. Each button handler then ends
 * the native ad and asks for a video or an interstitial; the callback it passes hides the panel,
 * resets or retries the event and calls Pay with the stored total. FinishedGame therefore has to
 * run before the handlers.
 */
using Kerbside.Engine;
using Skarn_Library.NET;
using Skarn_Library.NET.Native_custom;

namespace Kerbside.Game.Driving;

/// <summary>
/// The challenge result: the cash earned, paid when the panel is closed. A success pays the base plus a
/// quarter, tripled by a rewarded video; a failure pays the fail amount and offers a retry.
/// </summary>
public sealed class FinishEventGameplay : Component
{
    const string TripleVideo = "x3_finish";
    const string FinishPlacement = "gameplay_finish";
    const int TripleFactor = 3;
    const int BonusDivisor = 4;

    // ---- scene data ----
    public GameEventManager? gameEventManager;
    public SceneObject? finishedParent;
    public FinishRewardUI? successParent, failParent;
    public NativeUIManager? nativeUI;

    int _missionReward, _bonusReward, _totalReward;

    public int MissionReward => _missionReward;
    public int BonusReward => _bonusReward;
    public int TotalReward => _totalReward;

    protected override void OnCreate() => finishedParent?.SetActive(false);

    /// <summary>Fills and shows the outcome's view.</summary>
    public void FinishedGame(bool success, GameEventBase gameEventBase)
    {
        FirebaseEvent.LogEvent("gp_event_play_" + gameEventBase.GetEventType().ToLowerInvariant() + "_" + gameEventBase.GetEventNo() + "_0_" + (success ? "True" : "False"));
        nativeUI?.ShowAdToUI();
        _missionReward = success ? gameEventBase.WinCash : gameEventBase.LoseCash;
        // Integer division drops the remainder: a WinCash of 1001 gives a bonus of 250 and a total
        // of 1251, so the video pays 3753. On a failure the total is just LoseCash.
        _bonusReward = success ? _missionReward / BonusDivisor : 0;
        _totalReward = _missionReward + _bonusReward;
        finishedParent?.SetActive(true);
        successParent?.sceneObject.SetActive(success);
        failParent?.sceneObject.SetActive(!success);
        // Both views are filled whichever one shows; only the success view's last number, the one
        // on its button, is tripled.
        successParent?.SetValue([_missionReward, _bonusReward, _totalReward, _totalReward * TripleFactor]);
        failParent?.SetValue([_missionReward, _bonusReward, _totalReward, _totalReward]);
    }

    public void Success_OnClickX3()
    {
        nativeUI?.FinishNative(true, null);
        AdsManager.ShowRewardVideo(TripleVideo, () =>
        {
            finishedParent?.SetActive(false);
            gameEventManager?.ResetEvent();
            Pay(_totalReward * TripleFactor);
        });
    }

    public void Fail_OnClickRetry()
    {
        nativeUI?.FinishNative(true, null);
        AdsManager.ShowInterstitial(FinishPlacement, () =>
        {
            finishedParent?.SetActive(false);
            gameEventManager?.RetryEvent();
            Pay(_totalReward);
        });
    }

    public void OnClickMissOut()
    {
        nativeUI?.FinishNative(true, null);
        AdsManager.ShowInterstitial(FinishPlacement, () =>
        {
            finishedParent?.SetActive(false);
            gameEventManager?.ResetEvent();
            // The offer gets the same total that Pay adds next, so a claim there comes on top of
            // this payment.
            MoreGold.ShowAdsMoreGold(_totalReward);
            Pay(_totalReward);
        });
    }

    /// <summary>Adds cash with the change notification, without flushing, and flies the coins.</summary>
    internal static void Pay(int amount)
    {
        UserInventory.ChangeCurrency(CurrencyType.Cash, amount, true, false);
        MagnetCoinControl.Ins?.Play(null, null, null);
    }
}
