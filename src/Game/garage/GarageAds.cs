using _0.VorlinLib.Scripts.Common;
using Skarn_Library.NET;

namespace Kerbside.Game;

/// <summary>
/// Every advertisement and analytics event the garage asks for goes through here, so that the ads layer is wired in
/// one place. An interstitial that the ads layer refuses lets its action run at once; a rewarded video pays only once
/// it has been watched, never when it fails to show or is closed early.
/// </summary>
public static class GarageAds
{
    /// <summary>Requests the interstitial at a placement; the action runs when it closes, or at once when none shows.</summary>
    public static void Interstitial(string placement, Action? then = null) => AdsManager.ShowInterstitial(placement, then);

    /// <summary>Shows the rewarded video at a placement; the reward runs on the main thread once it is earned.</summary>
    public static void Rewarded(string placement, Action onReward) => AdsManager.ShowRewardVideo(placement, onReward);

    /// <summary>An analytics event with no parameters, also written to the console as a checkpoint.</summary>
    public static void Event(string name)
    {
        LogHelper.LogPurple("[EVENT] " + name);
        FirebaseEvent.LogEvent(name);
    }
}
